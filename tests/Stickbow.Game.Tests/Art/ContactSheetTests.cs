/*
 * Fills one scene with a ten-column grid, bows first and outfits after them, steps the runtime and
 * then judges only the resulting draw list. The cells map ties each root object to its cell
 * centre. Each draw command is traced up its transform parents to such a root, where it widens
 * that root's bounding box and feeds its hash. Boxes are then compared with the cell borders, and
 * hashes with each other.
 */
using System.Numerics;
using Stickbow.Engine;
using Stickbow.Engine.Core;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Art;
using Stickbow.Game.Items.Skins;
using Stickbow.Game.Tests.Skins;

namespace Stickbow.Game.Tests.Art;

/// <summary>
/// Every bow and every outfit laid out on one sheet and drawn through the renderers, as a player would see them:
/// each must stay inside its own cell and look different from all the others.
/// </summary>
public sealed class ContactSheetTests
{
    /// <summary>
    /// Side of a cell in world units, so a drawing may reach 4 units from its centre in each
    /// direction.
    /// </summary>
    private const float Cell = 8f;

    [Fact]
    public void Every_bow_and_outfit_draws_in_its_cell_and_looks_different()
    {
        var runtime = new GameRuntime(new RuntimeOptions { Seed = 1 });
        runtime.Scenes.Register("Sheet", 0, _ => { });
        runtime.Scenes.LoadScene(0);
        runtime.Step(0);
        var scene = runtime.Scenes.ActiveScene!;
        var cells = new Dictionary<GameObject, Vector2>();

        var bows = SkinRig.Shipped.Bows;
        for (var i = 0; i < bows.Count; i++)
        {
            var go = scene.Create("bow" + i);
            go.Transform.LocalPosition = CellCenter(i);
            var r = go.AddComponent<ShapeRenderer>();
            r.Sprite = BowArt.Build(bows[i]).Sprite;
            cells[go] = go.Transform.LocalPosition;
        }
        var outfits = SkinRig.Shipped.Outfits;
        for (var i = 0; i < outfits.Count; i++)
        {
            // Outfit indices continue after the bows: with 35 bows, outfit 0 takes grid index 35,
            // which is centred at (40, -24).
            var rig = TestRig.Build(scene, "outfit" + i, CellCenter(bows.Count + i));
            var skins = CharacterSkins.Build(rig, outfits);
            skins.isNotCallStart = true;
            skins.SetSkinByIndexOutfit(i);
            cells[rig] = rig.Transform.LocalPosition;
        }
        runtime.Step(1f / 60f);

        var list = runtime.DrawList;
        var extents = new Dictionary<GameObject, (Vector2 Min, Vector2 Max)>();
        var hashes = cells.Keys.ToDictionary(k => k, _ => new HashCode());
        foreach (var c in list.Commands)
        {
            // A rig draws through renderers on child objects, so the walk to the topmost parent
            // finds the object that owns the cell. A command from a root that is not in cells
            // would fail at the lookup below.
            var root = ((Renderer)c.Source!).Transform;
            while (root.Parent != null) root = root.Parent;
            var origin = cells[root.GameObject];
            var (min, max) = Extent(list, c);
            extents[root.GameObject] = extents.TryGetValue(root.GameObject, out var e) ? (Vector2.Min(e.Min, min), Vector2.Max(e.Max, max)) : (min, max);
            // HashCode is a struct, so this is a copy; it has to be written back after the
            // additions or they would be lost.
            var h = hashes[root.GameObject];
            h.Add(c.Kind);
            h.Add(c.Color.ToString());
            // Measured from the cell centre, because absolute positions would make two identical
            // drawings hash differently just by standing in different cells.
            h.Add(Round(min - origin));
            h.Add(Round(max - origin));
            hashes[root.GameObject] = h;
        }

        foreach (var (go, origin) in cells)
        {
            // Checked before the box is read, so an object without draw commands is named in the
            // failure instead of causing a missing-key error.
            Assert.True(extents.ContainsKey(go), $"{go.Name} draws nothing");
            var (min, max) = extents[go];
            Assert.True(min.X >= origin.X - Cell / 2 && max.X <= origin.X + Cell / 2 && min.Y >= origin.Y - Cell / 2 && max.Y <= origin.Y + Cell / 2,
                $"{go.Name} spills out of its cell: {min - origin} .. {max - origin}");
        }
        var bowHashes = cells.Keys.Where(g => g.Name.StartsWith("bow")).Select(g => hashes[g].ToHashCode()).ToList();
        var outfitHashes = cells.Keys.Where(g => g.Name.StartsWith("outfit")).Select(g => hashes[g].ToHashCode()).ToList();
        // The fixed counts also pin the catalogue sizes: adding a distinct bow or outfit means
        // updating these numbers.
        Assert.Equal(35, bowHashes.Distinct().Count());
        Assert.Equal(20, outfitHashes.Distinct().Count());
        runtime.Shutdown();
    }

    /// <summary>
    /// Rows run downwards, ten cells each: index 23 is column 3 of row 2, centred at (24, -16).
    /// </summary>
    private static Vector2 CellCenter(int i) => new((i % 10) * Cell, -(i / 10) * Cell);

    /// <summary>
    /// Rounds to twentieths of a unit, so float noise rarely changes the hash: 0.52 becomes 10 and
    /// 0.54 becomes 11.
    /// </summary>
    private static (int, int) Round(Vector2 v) => ((int)MathF.Round(v.X * 20), (int)MathF.Round(v.Y * 20));

    private static (Vector2 Min, Vector2 Max) Extent(DrawList list, in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Circle:
            case DrawKind.Ring:
                return (c.A - new Vector2(c.Radius), c.A + new Vector2(c.Radius));
            // The box of both end points grows by half the thickness on each side: a line from (0,
            // 0) to (2, 1) with thickness 0.2 spans (-0.1, -0.1) to (2.1, 1.1).
            case DrawKind.Line:
                var t = new Vector2(c.Thickness / 2);
                return (Vector2.Min(c.A, c.B) - t, Vector2.Max(c.A, c.B) + t);
            default:
                // The extremes start inverted so that the first vertex replaces both of them.
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                foreach (var v in list.VerticesOf(c)) { min = Vector2.Min(min, v); max = Vector2.Max(max, v); }
                var half = new Vector2(c.Thickness / 2);
                return (min - half, max + half);
        }
    }
}
