/*
 * Builds an icon for each shipped bow and outfit and checks that it stays within half a unit of
 * the origin, with a little slack for float rounding, and that no two share a fingerprint.
 */
using Stickbow.Game.Art;
using Stickbow.Game.Tests.Skins;

namespace Stickbow.Game.Tests.Art;

public sealed class IconTests
{
    [Fact]
    public void Bow_and_outfit_icons_fill_the_unit_box_and_differ()
    {
        var icons = SkinRig.Shipped.Bows.Select(Icons.Bow).Concat(SkinRig.Shipped.Outfits.Select(Icons.Outfit)).ToList();
        Assert.All(icons, icon =>
        {
            var b = SpriteBounds.Of(icon);
            Assert.True(b.Min.X >= -0.501f && b.Min.Y >= -0.501f && b.Max.X <= 0.501f && b.Max.Y <= 0.501f, $"icon spills out: {b}");
            // Only the longer side has to reach the full unit, so a tall, narrow bow still passes.
            Assert.True(MathF.Max(b.Size.X, b.Size.Y) > 0.99f, "icon does not fill its box");
        });
        Assert.Equal(icons.Count, icons.Select(SpriteHash.Of).Distinct().Count());
    }
}
