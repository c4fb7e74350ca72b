/*
 * Checks the table that turns an outfit index into a skin index through the static Map, a live
 * component's list and the shipped catalogue. The first test hosts the component in a bare
 * runtime, while the last starts a whole game and reloads its scenes. Both read the component
 * through one static instance, which Shutdown must clear.
 */
using Stickbow.Engine;
using Stickbow.Game.Hosting;
using Stickbow.Game.Items.Skins;
using Stickbow.Game.Scenes;

namespace Stickbow.Game.Tests.Skins;

public sealed class OutfitSkinMapTests
{
    /// <summary>
    /// The last two cases sit just outside the valid range 0 to 19 and must fall back to skin 2,
    /// the same skin that outfit 0 has by its own entry.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(12, 1)]
    [InlineData(0, 2)]
    [InlineData(13, 19)]
    [InlineData(17, 18)]
    [InlineData(19, 16)]
    [InlineData(-1, 2)]
    [InlineData(20, 2)]
    public void Outfit_maps_to_its_skin_and_unknown_outfits_to_skin_2(int outfit, int skin)
    {
        Assert.Equal(skin, ConstantIndexTarselCharacter.Map(outfit));

        // The live instance answers the same from its own list.
        var runtime = new GameRuntime(new RuntimeOptions { Seed = 1 });
        runtime.Scenes.Register("Test", 0, s => s.Create("Map").AddComponent<ConstantIndexTarselCharacter>());
        runtime.Scenes.LoadScene(0);
        // A zero-length step follows the load before the instance is read, so no game time passes.
        runtime.Step(0);
        var live = ConstantIndexTarselCharacter.ConstantIndexTarselCharacterInstance!;
        Assert.Equal(20, live.list.Count);
        Assert.Equal(skin, live.GetIndexTarselCharacterFromIndexOutFix(outfit));
        runtime.Shutdown();
        Assert.Null(ConstantIndexTarselCharacter.ConstantIndexTarselCharacterInstance);
    }

    [Fact]
    public void Catalogue_skins_agree_with_the_table_and_each_skin_shows_one_outfit()
    {
        Assert.All(SkinRig.Shipped.Outfits, o => Assert.Equal(ConstantIndexTarselCharacter.Map(o.Index), o.Skin));
        // With 20 entries, 20 distinct skins make the table one-to-one; two outfits sharing a skin
        // would give 19.
        Assert.Equal(20, ConstantIndexTarselCharacter.DefaultTable.Select(p => p.indexTarselCharacter).Distinct().Count());
    }

    [Fact]
    public void The_game_keeps_one_skin_map_for_the_whole_run_across_scene_reloads()
    {
        var dir = Path.Combine(Path.GetTempPath(), "stickbow-skinmap-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = dir });
            var map = ConstantIndexTarselCharacter.ConstantIndexTarselCharacterInstance;
            Assert.NotNull(map);
            Assert.Equal(ConstantIndexTarselCharacter.DefaultTable, map.list);

            // Home from the pause panel goes through the loading scene and builds the game scene again.
            game.Runtime.Scenes.LoadScene(SceneCatalog.LoadingSceneIndex);
            game.RunUntil(() => game.Runtime.Scenes.ActiveScene?.BuildIndex == SceneCatalog.GameSceneIndex, 10f);
            game.RunFrames(2);
            Assert.Same(map, ConstantIndexTarselCharacter.ConstantIndexTarselCharacterInstance);
            Assert.False(map.GameObject.IsDestroyed);
            // Counting under the persistent roots catches a second map made by the reload, which
            // the static instance alone would not reveal.
            var maps = new List<ConstantIndexTarselCharacter>();
            foreach (var root in game.Runtime.Scenes.Persistent.Roots) root.GetComponentsInChildren(maps);
            Assert.Single(maps);
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before this deletion
            // runs.
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }
}
