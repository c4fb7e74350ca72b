using Stickbow.Engine;
using Stickbow.Game.Items.Skins;

namespace Stickbow.Game.Tests.Skins;

public sealed class OutfitSkinMapTests
{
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
        Assert.Equal(20, ConstantIndexTarselCharacter.DefaultTable.Select(p => p.indexTarselCharacter).Distinct().Count());
    }
}
