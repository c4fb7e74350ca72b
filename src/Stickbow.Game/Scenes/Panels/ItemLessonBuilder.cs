/*
 * Builds a dimming layer and a two-page lesson, all hidden, and stores them on the UIManager. The
 * dimming goes under the campaign panel and the lesson under the item group, each falling back to
 * the root when that reference is null, so those two must be built first for the lesson to attach
 * to them. The lesson's timeline scales the whole holder in and ends by calling OnEndTutorialItem,
 * while each page runs its own ring pulse and hand tap.
 */
using System.Numerics;
using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;
using Stickbow.Game.UI.Tutorial;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The heal lesson: the field dims and a hand points at the heal button. The pages ride on the
/// item-button group, so they follow it to whichever side the player controls from.
/// </summary>
public static class ItemLessonBuilder
{
    public const float LessonSeconds = 1.5f;
    /// <summary>
    /// A position in the page's own space, used by both the ring and the hand, so changing it moves
    /// the two together.
    /// </summary>
    private static readonly Vector2 HealButton = new(0, 130);

    public static void Build(GameObject root, UIManager ui)
    {
        var dim = (ui.modeCampainPanel ?? root).CreateUiChild("BgTutorialItem").Stretch();
        // Not a raycast target, so the dimming leaves taps to the buttons below it.
        dim.GameObject.AddComponent(new Image { Color = Palette.Ink.WithAlpha(0.45f), RaycastTarget = false });
        dim.GameObject.SetActive(false);
        ui.lessonBg = dim.GameObject;

        var lesson = (ui.item ?? root).CreateUiChild("TutorialItem", new Vector2(10, 10));
        lesson.GameObject.SetActive(false);
        ui.lesson = lesson.GameObject;
        var events = lesson.GameObject.AddComponent<UIEffect>();

        // The offset is added to the heal button's position: the hand rests at (150, 170) on this
        // page and at (40, 100) on the second.
        ui.lessonPage1 = Page(lesson.GameObject, "TutorialItem1", new Vector2(150, 40), -35f);
        ui.lessonPage2 = Page(lesson.GameObject, "TutorialItem2", new Vector2(40, -30), 0f);
        ui.lessonPage1.SetActive(false);
        ui.lessonPage2.SetActive(false);

        var t = lesson.Transform;
        var anim = lesson.GameObject.AddComponent<Animator>();
        anim.AddTimeline(new Timeline("Lesson", LessonSeconds)
            .Vector(v => t.LocalScale = v, new Keyframe<Vector2>(0f, new Vector2(0.5f)), new Keyframe<Vector2>(0.3f, Vector2.One))
            .Event(LessonSeconds, "OnEndTutorialItem", events.OnEndTutorialItem));
    }

    /// <summary>A ring round the heal button and a hand tapping at it from <paramref name="handOffset"/>.</summary>
    private static GameObject Page(GameObject parent, string name, Vector2 handOffset, float tilt)
    {
        var page = parent.CreateUiChild(name, new Vector2(10, 10));
        var ring = page.CreateUiChild("Ring", new Vector2(140, 140));
        ring.AnchoredPosition = HealButton;
        ring.GameObject.AddComponent(new Image { Shape = ImageShape.Circle, Color = Color.Clear, OutlineColor = Palette.GoldLight, OutlineWidth = 7, RaycastTarget = false });
        PanelMotion.Pulse(ring.GameObject, 0.12f, 0.8f);
        var hand = TutorialHand.Create(page.GameObject, "Hand", 110);
        hand.AnchoredPosition = HealButton + handOffset;
        hand.Transform.LocalRotation = tilt;
        // The hand closes a fifth of its distance to the button and returns to where it began, so
        // the loop has no jump. On the first page it goes from (150, 170) to (120, 162) and back.
        var tap = new Timeline("Tap", 0.9f, loop: true).Vector(p => hand.AnchoredPosition = p,
            new Keyframe<Vector2>(0f, HealButton + handOffset), new Keyframe<Vector2>(0.45f, HealButton + handOffset * 0.8f), new Keyframe<Vector2>(0.9f, HealButton + handOffset));
        var anim = hand.GameObject.AddComponent<Animator>();
        anim.AddTimeline(tap);
        return page.GameObject;
    }
}
