using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.Scenes;
using Stickbow.Game.Art;
using Stickbow.Game.Core.TwoPlayer;
using Stickbow.Game.Items;
using Stickbow.Game.Items.Effects;
using Stickbow.Game.UI;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The field's celebrations, in world units beside the panels that call for them: fireworks and rising stars
/// on both sides of the win panel while it is open, and the crown on the head of the two-player leader.
/// </summary>
public static class CelebrationBuilder
{
    public static void Build(Scene scene, UIManager ui)
    {
        ui.winCelebration = BuildWin(scene);
        BuildCrown(scene);
    }

    private static GameObject BuildWin(Scene scene)
    {
        var root = scene.Create("WinCelebration");
        // Two launchers out of step, so the bursts alternate left and right of the panel.
        Firework(root, EffectTemplates.FireWork(), new Vector2(-21f, 7f), 1.6f, playAtOnce: true);
        Firework(root, new FireWorkTemplate(Palette.SkyLight), new Vector2(21f, 8.5f), 1.9f, playAtOnce: false);

        // Stars glide up from below the screen and settle at the panel's sides; slowly, a calm finish.
        var hero = root.AddComponent<EffectHeroController>();
        (hero.effect1, hero.PointMove1) = RisingStar(root, "1", new Vector2(-24f, -19f), new Vector2(-22.6f, -1.5f));
        (hero.effect2, hero.PointMove2) = RisingStar(root, "2", new Vector2(24.5f, -20f), new Vector2(23f, 1f));
        (hero.effect3, hero.PointMove3) = RisingStar(root, "3", new Vector2(-18.5f, -22f), new Vector2(-17.4f, 10f));
        root.SetActive(false);
        return root;
    }

    private static void Firework(GameObject root, Engine.Templates.Template template, Vector2 at, float every, bool playAtOnce)
    {
        var go = template.Instantiate(root.Scene, root.Transform);
        go.Transform.Position = at;
        var controller = go.RequireComponent<FireWorkController>();
        controller.maxTimeSpawn = every;
        controller.isPlayOnFirst = playAtOnce;
    }

    private static (Transform Effect, Transform Point) RisingStar(GameObject root, string n, Vector2 from, Vector2 to)
    {
        var star = root.CreateChild("HeroEffect" + n);
        star.Transform.Position = from;
        star.AddComponent(new ShapeRenderer { Sprite = CelebrationArt.RisingStar(Palette.GoldLight), SortingLayer = SortingLayers.Effects });
        var point = root.CreateChild("PointMove" + n);
        point.Transform.Position = to;
        return (star.Transform, point.Transform);
    }

    private static void BuildCrown(Scene scene)
    {
        var root = scene.Create("LeaderCrown");
        var crown = root.CreateChild("Crown");
        crown.AddComponent(new ShapeRenderer { Sprite = CelebrationArt.Crown(), SortingLayer = SortingLayers.Fighters, SortingOrder = 40 });
        var follower = crown.AddComponent<CrownController>();
        crown.SetActive(false);
        root.AddComponent<LeaderCrown>().crown = follower;
    }
}
