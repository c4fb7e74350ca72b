/*
 * Builds the hidden tutorial layer and the two timelines that move its hand. Build creates the
 * texts, the marks and the hand, stores the marks on the UIManager, and links them to twin objects
 * in the world. Demo plays the gesture with its marks and reports its end through the UIEffect on
 * the same object; the animator then passes to Hint, which loops. Both timelines share the Press
 * and Release points, so moving one of these changes the two together.
 */
using System.Numerics;
using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.Scenes;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;
using Stickbow.Game.UI.Tutorial;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The first level's demonstration shot: a hand presses near the player (the press mark shows),
/// pulls back and lets go (the release mark shows). The player's bow follows the two marks.
/// When the demonstration ends the same hand keeps showing the gesture until the first kill.
/// </summary>
public static class TutorialBuilder
{
    /// <summary>
    /// Leaves 0.2 seconds after the last event at 3.2. The key times in Demo are absolute and do
    /// not scale with this value, so a length under 3.2 would end before that event.
    /// </summary>
    public const float DemoSeconds = 3.4f;
    /// <summary>
    /// From Press to Release the hand travels 180 left and 110 down, a pull of about 211 units.
    /// </summary>
    private static readonly Vector2 Press = new(-260, -40);
    private static readonly Vector2 Release = new(-440, -150);

    public static void Build(GameObject root, UIManager ui)
    {
        var rt = root.CreateUiChild("AnimTutorial").Stretch();
        rt.GameObject.SetActive(false);
        var go = rt.GameObject;
        var events = go.AddComponent<UIEffect>();

        ui.labels.howToPlay = UiKit.Label(go, "HowToPlay", "How to play", UiFonts.Heading, Palette.Cream, new Vector2(600, 60), new Vector2(-260, 110));
        ui.labels.killHim = UiKit.Label(go, "KillHim", "Kill him!", UiFonts.Heading, Palette.GoldLight, new Vector2(400, 60), new Vector2(330, 110));
        var pointer = UiKit.Picture(go, "PointEnemy", MenuIcons.ChevronRight(), new Vector2(70, 70), new Vector2(330, 50));
        pointer.Color = Palette.GoldLight;

        var tay1 = TutorialHand.Marker(go, "Tay1", filled: true);
        var tay0 = TutorialHand.Marker(go, "Tay0", filled: false);
        // Created after both marks, so the hand is drawn over them.
        var hand = TutorialHand.Create(go, "Hand");
        ui.tay1 = tay1.GameObject;
        ui.tay0 = tay0.GameObject;
        // Needs ui.tay1 and ui.tay0, so it must follow the two assignments above.
        BuildWorldTwins(root.Scene, ui);

        var anim = go.AddComponent<Animator>();
        anim.AddTimeline(Demo(hand, tay1, tay0, events));
        // Hint switches both marks off at its start, whatever Demo left showing. Its path begins
        // and ends at Press, so the loop has no jump.
        anim.AddTimeline(Hint(hand, tay1, tay0));
        // The only transition: nothing here leads out of Hint, so it repeats until other code
        // stops it or hides the layer.
        anim.AddTransition(new AnimatorTransition("Demo", "Hint", "End", true, AtEnd: true));
        ui.animTutorial = anim;
    }

    /// <summary>
    /// The twins are scene objects outside the canvas and start inactive. They bear the same names
    /// as the marks on the canvas, so reach them through the TutorialHandMarks fields, not by name.
    /// </summary>
    private static void BuildWorldTwins(Scene scene, UIManager ui)
    {
        var marks = scene.Create("TutorialHandMarks").AddComponent<TutorialHandMarks>();
        marks.press = ui.tay1;
        marks.release = ui.tay0;
        marks.pressInWorld = scene.Create("Tay1");
        marks.releaseInWorld = scene.Create("Tay0");
        marks.pressInWorld.SetActive(false);
        marks.releaseInWorld.SetActive(false);
        ui.tutorialHandMarks = marks;
    }

    private static Timeline Demo(RectTransform hand, RectTransform tay1, RectTransform tay0, UIEffect events)
    {
        // The hand comes in from (-170, -110), below and right of Press, and leaves to (-500,
        // -230), below and left of Release.
        var start = Press + new Vector2(90, -70);
        var away = Release + new Vector2(-60, -80);
        // The hand reaches Press at 0.5, rests until 0.7, pulls until 2.1, holds until 2.5 and is
        // away at 3.0. The tay1 mark uses the same 0.7 and 2.1 keys to stay with the hand, so
        // change both tracks together. At 2.5 tay1 goes off and tay0 comes on at Release, for half
        // a second.
        return new Timeline("Demo", DemoSeconds)
            .Vector(p => hand.AnchoredPosition = p, K(0f, start), K(0.5f, Press), K(0.7f, Press), K(2.1f, Release), K(2.5f, Release), K(3.0f, away))
            .Vector(p => tay1.AnchoredPosition = p, K(0.7f, Press), K(2.1f, Release))
            .Vector(p => tay0.AnchoredPosition = p, K(0f, Release))
            .Step<bool>(tay1.GameObject.SetActive, S(0f, false), S(0.7f, true), S(2.5f, false))
            .Step<bool>(tay0.GameObject.SetActive, S(0f, false), S(2.5f, true), S(3.0f, false))
            .Event(3.2f, "EndTutorial", events.EndTutorial);
    }

    /// <summary>The same gesture without the marks, looping, so a new player can copy it.</summary>
    private static Timeline Hint(RectTransform hand, RectTransform tay1, RectTransform tay0)
        => new Timeline("Hint", 2.6f, loop: true)
            .Vector(p => hand.AnchoredPosition = p, K(0f, Press), K(0.3f, Press), K(1.5f, Release), K(2.0f, Release), K(2.6f, Press))
            .Step<bool>(tay1.GameObject.SetActive, S(0f, false))
            .Step<bool>(tay0.GameObject.SetActive, S(0f, false));

    /// <summary>
    /// K makes position keys and S makes on or off keys; t is in seconds from the start of the
    /// timeline.
    /// </summary>
    private static Keyframe<Vector2> K(float t, Vector2 v) => new(t, v);
    private static Keyframe<bool> S(float t, bool v) => new(t, v);
}
