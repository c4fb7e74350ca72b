using System.Numerics;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;
using Stickbow.Game.Data;
using Stickbow.Game.Tests.Skins;

namespace Stickbow.Game.Tests.Art;

public sealed class BowPictureTests
{
    public static TheoryData<int> BowIds => new(Enumerable.Range(0, Catalogues.BowCount));

    [Theory]
    [MemberData(nameof(BowIds))]
    public void Anchors_sit_on_the_drawing(int id)
    {
        var bow = SkinRig.Shipped.Bows[id];
        var pic = BowArt.Build(bow);
        var bounds = SpriteBounds.Of(pic.Sprite);
        var points = pic.Sprite.Shapes.SelectMany(s => s.Kind is ShapeKind.Circle or ShapeKind.Arc ? new[] { s.Center } : s.Points).ToArray();

        // The string ends are the tips of the drawn limbs: inside the picture with a limb point right there.
        foreach (var tip in new[] { pic.Top, pic.Bottom })
        {
            Assert.True(bounds.Contains(tip), $"tip {tip} outside {bounds}");
            Assert.True(points.Min(p => Vector2.Distance(p, tip)) < 0.12f, $"no limb drawn at tip {tip}");
        }
        // Drawn about as tall as the catalogue says; a compound's string leaves its cams a little inside the tips.
        Assert.InRange(bounds.Size.Y, bow.Look.Length * 0.95f, bow.Look.Length * 1.25f);
        Assert.InRange(pic.Top.Y - pic.Bottom.Y, bow.Look.Length * 0.8f, bow.Look.Length + 0.01f);
        Assert.Equal(pic.Top.X, pic.Bottom.X, 3);

        // The nocked arrow rests on the middle of the string; the grip is ahead of it and drawn.
        Assert.Equal((pic.Top + pic.Bottom) / 2, pic.MinDraw);
        Assert.True(bounds.Contains(pic.ArmFollow));
        Assert.InRange(pic.ArmFollow.X - pic.MinDraw.X, 0.15f, 1.2f);
        Assert.Equal(0, pic.ArmFollow.Y, 3);

        // Fully drawn the string comes straight back, no further than the limbs could bend, and an arrow nocked
        // there still pokes out in front of the grip.
        Assert.Equal(0, pic.MaxDraw.Y, 3);
        Assert.InRange(pic.MinDraw.X - pic.MaxDraw.X, 0.5f, MathF.Min(1.2f, bow.Look.Length / 2));
        Assert.True(pic.MaxDraw.X + 2 * ArrowArt.HalfLength > pic.ArmFollow.X + 0.1f);
    }

    [Fact]
    public void Arrow_heads_differ_by_kind_and_stay_at_the_tip()
    {
        var look = SkinRig.Shipped.Bows[4].Look;
        var heads = Enum.GetValues<SpecialArrow>().Select(k => ArrowArt.Head(look, k)).ToArray();
        Assert.Equal(heads.Length, heads.Select(SpriteHash.Of).Distinct().Count());
        Assert.All(heads, h =>
        {
            var b = SpriteBounds.Of(h);
            Assert.InRange(b.Max.X, ArrowArt.HalfLength - 0.1f, ArrowArt.HalfLength + 0.3f);
            Assert.True(b.Min.X > -ArrowArt.HalfLength, "a head reaching back to the nock would hide the shaft");
        });
    }
}
