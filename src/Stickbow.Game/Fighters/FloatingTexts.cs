using System.Numerics;
using Stickbow.Engine.Audio;
using Stickbow.Engine.Physics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Core;
using Stickbow.Game.Items;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Sound;

namespace Stickbow.Game.Fighters;

/// <summary>What bursts out of a hit or fallen fighter: damage and headshot texts and gold coins, all from the pool.</summary>
public static class FloatingTexts
{
    public static readonly Color HeadColor = Color.FromHex("#ffd93b");
    public static readonly Color BodyColor = Color.White;
    public const float TextScale = 0.05f;
    /// <summary>The burst forces are sized for a light coin: one physics step of them throws it about ten units a second.</summary>
    public const float CoinMass = 0.1f;

    /// <summary>"-" and the hit points lost, shown ten times larger, flung up and away from the side the fighter faces.</summary>
    public static void Damage(StickMan fighter, Color color, float dame)
    {
        var parent = Manager.instance?.worldCanvas;
        if (fighter.damageTxtTemplate == null || parent == null) return;
        var random = fighter.Runtime.PresentationRandom;
        var go = fighter.Runtime.Pool.Spawn(fighter.damageTxtTemplate, parent);
        go.Transform.LocalScale = new Vector2(TextScale, TextScale);
        go.Transform.Position = fighter.BodyRoot.Position + new Vector2(random.Range(-1f, 1f), random.Range(-0.3f, 0.3f));
        var text = go.GetComponentInChildren<Text>(true);
        if (text != null)
        {
            text.Color = color;
            text.Value = DamageLabel(dame);
        }
        go.GetComponent<TweenUI>()?.OnStart(3f);
        var away = fighter.dirFire == DirectionFire.Right ? -1 : 1;
        var body = go.GetComponent<Rigidbody2D>();
        if (body != null) body.Velocity = new Vector2(away * random.Range(4, 8), random.Range(15, 20));
    }

    public static string DamageLabel(float dame)
    {
        var shown = (int)MathF.Round(dame * 10f, MidpointRounding.AwayFromZero);
        if ((uint)shown >= (uint)s_damageLabels.Length) return "-" + shown;
        // Every hit shows one, and hits repeat the same few numbers: each label is made once.
        return s_damageLabels[shown] ??= "-" + shown;
    }

    private static readonly string?[] s_damageLabels = new string?[1000];

    public static Engine.Core.GameObject? HeadShot(StickMan fighter)
    {
        var parent = Manager.instance?.worldCanvas;
        if (fighter.headShotTemplate == null || parent == null) return null;
        var go = fighter.Runtime.Pool.Spawn(fighter.headShotTemplate, parent);
        // The banner is pooled: each spawn takes the words of the language shown now.
        if (go.GetComponent<Engine.UI.Text>() is { } banner && UI.Localisation.LanguageManager.instance?.Current is { } words)
            banner.Value = words.headShotBanner;
        var voice = go.GetComponent<AudioSource>();
        if (voice != null) SoundAndAudioManager.instance?.SetAudioOther(voice.Clip, voice);
        go.Transform.LocalScale = new Vector2(TextScale, TextScale);
        var toward = fighter.dirFire == DirectionFire.Right ? 1f : -1f;
        var at = fighter.BodyRoot.Position + new Vector2(3.5f * toward, 3f);
        // The whole word stays readable: inside the screen's sides, and off the item buttons.
        if (go.GetComponent<Engine.UI.Text>() is { } label)
        {
            var half = BannerHalfSize(go, label);
            at = WordsInView(fighter.Runtime.MainCamera, at, half);
            if (UI.UIManager.instance is { } ui) at = ui.ClearOfItemButtons(at, half);
        }
        go.Transform.Position = at;
        go.GetComponent<TweenUI>()?.OnStart(1f);
        return go;
    }

    private static Vector2 WordsInView(Engine.Rendering.Camera? cam, Vector2 at, Vector2 half)
    {
        if (cam == null) return at;
        var middle = cam.Transform.Position.X;
        var reach = cam.HalfWidth - StayInView.SideMargin * 0.5f - half.X;
        return reach <= 0 ? at with { X = middle } : at with { X = Math.Clamp(at.X, middle - reach, middle + reach) };
    }

    /// <summary>Half the size of the banner's words on the field (world units), its rise included: the box is wider than "HEADSHOT!".</summary>
    private static Vector2 BannerHalfSize(Engine.Core.GameObject banner, Engine.UI.Text words)
    {
        var box = Engine.UI.RectTransform.Of(banner).SizeDelta;
        var width = MathF.Min(words.PreferredSize.X, box.X);
        return new Vector2(width, words.FontSize) * (TextScale / 2f) + new Vector2(0, TweenUI.RiseHeight);
    }

    /// <summary>Coins worth one gold each, thrown toward the side the fighter faces; the counter credits them.</summary>
    public static void Coins(StickMan fighter, int coinAdd)
    {
        var parent = Manager.instance?.poolTF;
        if (fighter.coinTemplate == null || parent == null) return;
        var random = fighter.Runtime.PresentationRandom;
        var toward = fighter.dirFire == DirectionFire.Right ? 1 : -1;
        for (var i = 0; i < coinAdd; i++)
        {
            var coin = fighter.Runtime.Pool.Spawn(fighter.coinTemplate, parent, fighter.BodyRoot.Position);
            if (coin.GetComponent<Rigidbody2D>() is { } body)
            {
                body.Mass = CoinMass;
                body.AddForce(new Vector2(toward * random.Range(30, 60), random.Range(50, 70)));
            }
            coin.GetComponent<CoinEffect>()?.OnStartInGame(1);
        }
    }
}
