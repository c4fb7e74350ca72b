/*
 * Builds the gift modal and registers its screen with both NoelManager and UIManager, then makes
 * one slot for each of the manager's boxes. BuildBox writes the widgets it creates back into the
 * NoelBox, and a press goes to NoelManager with the box's number. BuildSkeleton gives each box a
 * rig with two looping timelines, idle and ready, and starts it on idle. The boxes must already
 * hold their number, wait and ready animation name, because these are read while building.
 */
using System.Numerics;
using Stickbow.Engine.Animation;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Art;
using Stickbow.Game.Progression;
using Stickbow.Game.UI;
using Stickbow.Game.UI.Theme;

namespace Stickbow.Game.Scenes.Panels;

/// <summary>
/// The Christmas panel the main panel's fir-tree button opens: the small, medium and large gift box
/// side by side under a snowy ribbon, each with its countdown and its gold, and a note on a box that
/// has been taken five times today. The boxes are little skeletons: "idle" breathes with the lid
/// shut, the ready animation shakes the box, springs the lid and lets the light out.
/// </summary>
public static class NoelPanelBuilder
{
    /// <summary>
    /// Sizes and Xs are indexed together with noel.boxes, so both need at least
    /// NoelManager.BoxCount entries or the loop in Build runs out of range.
    /// </summary>
    private static readonly float[] Sizes = [150f, 180f, 215f];
    private static readonly float[] Xs = [-320f, 0f, 330f];
    /// <summary>
    /// Height of the lid's hinge above the box's centre, as a fraction of the box size: 0.14 of a
    /// 215 box is about 30 units. The lid's pivot, its resting position and both timelines must
    /// share it, or the lid jumps when an animation starts.
    /// </summary>
    private const float Hinge = 0.14f;

    public static void Build(GameObject root, NoelManager noel, UIManager ui)
    {
        var box = UiKit.Modal(root, "NoelPanel", new Vector2(1040, 540), new Vector2(0, -30), out var screen);
        noel.noelPanel = screen;
        ui.noelPanel = screen;
        ui.noelTitle = UiKit.Ribbon(box, "Christmas Gifts", 480, UiColors.Danger);
        UiKit.RoundButton(box, "Back", 74, UiColors.Danger, MenuIcons.Close()).OnClick(ui.PressedBackNoelPanel)
            .Rect.Pin(new Vector2(0, 1), new Vector2(-18, 18));
        Snow(box);
        // Snow has to run first, since this finds its object by name; it was added after the
        // ribbon and is moved behind it.
        UiKit.BehindRibbon(box.Transform.Find("Snow")!.GameObject);
        for (var i = 0; i < NoelManager.BoxCount; i++) BuildBox(box, noel, noel.boxes[i], ui, Sizes[i], new Vector2(Xs[i], 10));

        // The button is shown only after its listener is attached; without a button the panel is
        // still built.
        if (ui.noelBtnMainPanel is { } open)
        {
            open.OnClick.AddListener(ui.PressedNoelBtnMainPanel);
            open.GameObject.SetActive(true);
        }
    }

    private static void BuildBox(GameObject panel, NoelManager noel, NoelBox box, UIManager ui, float size, Vector2 at)
    {
        var slot = panel.CreateUiChild("Gift" + box.number, new Vector2(280, 400));
        slot.AnchoredPosition = at;
        var go = slot.GameObject;

        var glow = go.CreateUiChild("Ready", new Vector2(size * 1.7f, size * 1.7f));
        glow.AnchoredPosition = new Vector2(0, 40);
        UiKit.Picture(glow.GameObject, "Rays", Decor.Rays(14, 0.16f, Palette.GoldLight.WithAlpha(0.75f)), new Vector2(size * 1.7f, size * 1.7f));
        // Spins the rays picture, the glow's first and only child, while the glow object itself is
        // what gets switched on and off.
        PanelMotion.Spin(glow.Transform.GetChild(0).GameObject, 40f);
        glow.GameObject.SetActive(false);
        box.readyGlow = glow.GameObject;

        var hit = go.CreateUiChild("Box", new Vector2(size, size));
        // Lines up the bottoms of the three sizes: a 215 box is centred at 40 and a 150 box at
        // 7.5, and both end at -67.5.
        hit.AnchoredPosition = new Vector2(0, 40 - (215 - size) / 2);
        // Fully transparent, there to give the button a square to be pressed on; the visible art
        // is in the skeleton below it.
        hit.GameObject.AddComponent(new Image { Color = Color.White.WithAlpha(0f) });
        var button = hit.GameObject.AddComponent<Button>();
        button.PressedScale = 0.92f;
        // A counting box is shown in full colour; only the lack of a ready glow says it is shut.
        button.DisabledTint = Color.White;
        // Starts locked, matching the hidden glow, until the box is made ready through box.button.
        button.Interactable = false;
        // The listener captures this copy, so a later change to box.number would not reach it.
        var number = box.number;
        button.OnClick.AddListener(() => noel.PressedGiftBtnNoel(number));
        box.button = button;
        box.giftAnim = BuildSkeleton(hit.GameObject, box, size);

        box.timeHolder = Pill(go, "TimeGift", new Vector2(150, 44), new Vector2(0, -120), Palette.Ink.WithAlpha(0.85f), out var time);
        box.timeGiftTxt = time;
        // Shows the full wait at first, since Pill creates its label empty.
        time.Value = UIManager.TimeLabel(box.timeGift * 60);
        box.giftHolder = Pill(go, "Amount", new Vector2(150, 44), new Vector2(0, -172), UiColors.Reward.Bottom, out var amount);
        // Moves the text right to make room for the coin, which spans -65 to -31 in a pill
        // reaching from -75 to 75.
        amount.RectTransform.AnchoredPosition = new Vector2(16, 0);
        UiKit.Picture(box.giftHolder, "Coin", ItemIcons.Coin(), new Vector2(34, 34), new Vector2(-48, 0));
        box.giftTxt = amount;

        // Covers the two pills above exactly: they span -98 to -142 and -150 to -194, and this one
        // -98 to -194. Created last, so it draws over them.
        var closed = Pill(go, "Closed", new Vector2(250, 96), new Vector2(0, -146), Palette.Ink.WithAlpha(0.85f), out var note);
        note.RectTransform.SizeDelta = new Vector2(236, 84);
        note.Color = Palette.GoldLight;
        note.Value = "Come back tomorrow!";
        closed.SetActive(false);
        box.closedNote = closed;
        // Collected so the notes of all the boxes can be given new text together.
        ui.noelClosedLabels.Add(note);
    }

    private static SkeletonAnimation BuildSkeleton(GameObject parent, NoelBox box, float size)
    {
        var wrap = NoelArt.Wrap(box.number);
        var rig = parent.CreateUiChild("Skeleton", new Vector2(size, size));
        var go = rig.GameObject;
        // Added before the body and lid so it is drawn behind them and shows only where the lid
        // has lifted.
        var light = UiKit.Picture(go, "Light", NoelArt.Light(), new Vector2(size, size), new Vector2(0, 0));
        UiKit.Picture(go, "Body", NoelArt.Box(wrap), new Vector2(size, size));
        // Pivoted on the hinge, so the lid tips open instead of spinning about the box's middle.
        var lidRt = go.CreateUiChild("Lid", new Vector2(size, size));
        lidRt.Pivot = new Vector2(0.5f, 0.5f + Hinge);
        // Raised by as much as the pivot, so the full-size lid picture lies exactly over the body
        // when shut.
        lidRt.AnchoredPosition = new Vector2(0, Hinge * size);
        UiKit.Picture(lidRt.GameObject, "Wrap", NoelArt.Lid(wrap), new Vector2(size, size));
        light.Color = light.Color.WithAlpha(0f);
        var whole = rig.Transform;
        var lid = lidRt.Transform;

        var anim = go.AddComponent<SkeletonAnimation>();
        // Keeps the boxes moving while the game's time scale is zero.
        anim.UseUnscaledTime = true;
        // Idle also keys rotation and light at a constant zero, because the ready animation
        // changes them; without those tracks a box leaving ready midway would stay tilted or lit.
        anim.Skeleton.AddAnimation(new Timeline(NoelManager.AnimIdle, 2.6f, loop: true)
            .Vector(v => whole.LocalScale = v,
                new Keyframe<Vector2>(0f, Vector2.One), new Keyframe<Vector2>(1.3f, new Vector2(1.03f, 0.97f)), new Keyframe<Vector2>(2.6f, Vector2.One))
            .Float(a => whole.LocalRotation = a, new Keyframe<float>(0f, 0f), new Keyframe<float>(2.6f, 0f))
            .Float(a => lid.LocalRotation = a, new Keyframe<float>(0f, 0f), new Keyframe<float>(2.6f, 0f))
            .Float(y => lidRt.AnchoredPosition = new Vector2(0, (Hinge + y) * size), new Keyframe<float>(0f, 0f), new Keyframe<float>(1.3f, 0.012f), new Keyframe<float>(2.6f, 0f))
            .Float(a => light.Color = light.Color.WithAlpha(a), new Keyframe<float>(0f, 0f), new Keyframe<float>(2.6f, 0f)));
        // Stored under the box's own name, which callers must use to play it. The lid stays shut
        // until 0.42 s, while the box shakes and squashes, and peaks at 0.6 s, 0.24 of the size
        // above its hinge (about 52 units on a 215 box). Every track ends at its starting value,
        // so the loop has no jump.
        anim.Skeleton.AddAnimation(Ready(box.readyAnimation, whole, lid, lidRt, light, size));
        anim.SetAnimation(0, NoelManager.AnimIdle, true);
        return anim;
    }

    // The box shakes, the lid springs up and tilts, and light pours out; then it settles and goes again.
    private static Timeline Ready(string name, Transform whole, Transform lid, RectTransform lidRt, Image light, float size) =>
        new Timeline(name, 1.5f, loop: true)
            .Float(a => whole.LocalRotation = a,
                new Keyframe<float>(0f, 0f), new Keyframe<float>(0.08f, -7f), new Keyframe<float>(0.16f, 7f), new Keyframe<float>(0.24f, -5f),
                new Keyframe<float>(0.32f, 4f), new Keyframe<float>(0.4f, 0f), new Keyframe<float>(1.5f, 0f))
            .Vector(v => whole.LocalScale = v,
                new Keyframe<Vector2>(0f, Vector2.One), new Keyframe<Vector2>(0.42f, new Vector2(1.14f, 0.88f)),
                new Keyframe<Vector2>(0.58f, new Vector2(0.95f, 1.1f)), new Keyframe<Vector2>(0.78f, Vector2.One), new Keyframe<Vector2>(1.5f, Vector2.One))
            .Float(a => lid.LocalRotation = a,
                new Keyframe<float>(0f, 0f), new Keyframe<float>(0.42f, 0f), new Keyframe<float>(0.6f, 14f), new Keyframe<float>(1.2f, 10f), new Keyframe<float>(1.5f, 0f))
            .Float(y => lidRt.AnchoredPosition = new Vector2(0, (Hinge + y) * size),
                new Keyframe<float>(0f, 0f), new Keyframe<float>(0.42f, 0f), new Keyframe<float>(0.6f, 0.24f), new Keyframe<float>(1.2f, 0.18f), new Keyframe<float>(1.5f, 0f))
            .Float(a => light.Color = light.Color.WithAlpha(a),
                new Keyframe<float>(0f, 0f), new Keyframe<float>(0.45f, 0f), new Keyframe<float>(0.65f, 1f), new Keyframe<float>(1.2f, 0.85f), new Keyframe<float>(1.5f, 0f));

    /// <summary>
    /// A corner radius of half the height gives fully round ends. The returned object is for
    /// showing and hiding, the label for its text, which starts empty.
    /// </summary>
    private static GameObject Pill(GameObject parent, string name, Vector2 size, Vector2 at, Color color, out Text label)
    {
        var pill = parent.CreateUiChild(name, size);
        pill.AnchoredPosition = at;
        pill.GameObject.AddComponent(new Image { Shape = ImageShape.RoundedRectangle, CornerRadius = size.Y / 2, Color = color, OutlineColor = Palette.Ink, OutlineWidth = 3, RaycastTarget = false });
        label = UiKit.Label(pill.GameObject, "Text", "", UiFonts.Body, Palette.Cream, size - new Vector2(14, 6));
        return pill.GameObject;
    }

    // Snowflakes scattered over the panel's face, in its own units.
    private static void Snow(GameObject box)
    {
        // Matches the invisible corner spots at plus and minus 500 by 250, so one sprite unit
        // equals one panel unit; change the size and the corners together.
        var flakes = box.CreateUiChild("Snow", new Vector2(1000, 500));
        var s = new VectorSprite();
        var spots = new[] { (-470f, 230f, 16f), (-400f, -80f, 11f), (-160f, 215f, 13f), (-60f, -220f, 10f), (150f, 200f, 12f), (190f, -60f, 9f), (470f, 215f, 15f), (480f, -215f, 12f), (-480f, -225f, 13f), (-500f, 250f, 0f), (500f, -250f, 0f) };
        var ice = Palette.SkyLight.WithAlpha(0.8f);
        foreach (var (x, y, r) in spots)
        {
            if (r == 0f)
            {
                // Corners of the face, so the flakes keep their places when the picture is fitted.
                s.Circle(new Vector2(x, y), 0.1f, Color.White.WithAlpha(0f));
                continue;
            }
            var c = new Vector2(x, y);
            for (var k = 0; k < 3; k++)
            {
                // Three lines through the centre at 0, 60 and 120 degrees make six arms; for k = 1
                // and r = 16 the half-line is about (8, 13.9).
                var d = new Vector2(MathF.Cos(k * MathF.PI / 3), MathF.Sin(k * MathF.PI / 3)) * r;
                s.Line(c - d, c + d, 3f, ice);
            }
            s.Circle(c, r * 0.25f, Color.White);
        }
        flakes.GameObject.AddComponent(new Image { Sprite = s, RaycastTarget = false });
    }
}
