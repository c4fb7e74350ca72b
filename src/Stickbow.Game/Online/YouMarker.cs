using System.Numerics;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Core;
using Stickbow.Game.Core.TwoPlayer;
using Stickbow.Game.Fighters;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Localisation;

namespace Stickbow.Game.Online;

/// <summary>
/// "You" over this player's own archer as each online match starts, in the player's colour, fading
/// after a few seconds so it never hides play. It only reads the match and the archer: nothing of the
/// match's state moves for it, so both sides stay in step whether or not it shows.
/// </summary>
public sealed class YouMarker : Behaviour
{
    public const float ShownSeconds = 3f;
    public const float FadeSeconds = 1f;
    /// <summary>World units from the head's centre to the tag's point: just clear of the head.</summary>
    public const float AboveHead = 0.8f;

    public RectTransform? host, tag;
    public CanvasGroup? group;
    public Image? face, point;
    public Text? label;

    private OnlineMatch? _match;
    private int _number = -1;
    private float _age;

    public bool IsShown => tag is { GameObject.ActiveSelf: true };
    /// <summary>The archer it hangs over now, or null.</summary>
    public PlayerController? Over { get; private set; }

    protected override void LateUpdate()
    {
        var match = UIManager.instance?.online as OnlineMatch;
        var number = match?.Terms?.Number ?? -1;
        if (!ReferenceEquals(match, _match) || number != _number) (_match, _number, _age) = (match, number, 0f);
        else _age += Time.UnscaledDeltaTime;

        Over = match is { Phase: OnlinePhase.Playing } && _age < ShownSeconds + FadeSeconds ? ArcherOf(match.LocalPlayer) : null;
        var head = LeaderCrown.HeadOf(Over);
        var shown = head != null && host != null && tag != null
            && host.ScreenPointToLocal(Runtime.WorldToScreen(head.Position + new Vector2(0, AboveHead)), out var local)
            && Place(local, match!.LocalPlayer);
        if (!shown) Over = null;
        if (tag != null && tag.GameObject.ActiveSelf != shown) tag.GameObject.SetActive(shown);
    }

    private bool Place(Vector2 local, int player)
    {
        tag!.AnchoredPosition = local;
        if (group != null) group.Alpha = _age <= ShownSeconds ? 1f : 1f - (_age - ShownSeconds) / FadeSeconds;
        var colour = player == 0 ? Palette.Blue : Palette.Red;
        if (face != null) face.Color = colour;
        if (point != null) point.Color = colour;
        var word = LanguageManager.instance?.Current?.onlineMatch.you ?? "You";
        if (label != null && label.Value != word) label.Value = word;
        return true;
    }

    private static PlayerController? ArcherOf(int player)
    {
        var manager = Manager.instance;
        var archer = player == 0 ? manager?.player1 : manager?.player2;
        return archer is { isDie: false, GameObject: { IsDestroyed: false, ActiveInHierarchy: true } } ? archer : null;
    }
}
