/*
 * Starts a full game, builds a dressed figure in its active scene and checks which skin and effect
 * the figure picks by itself. Each case sets role flags on the controller or values on
 * GameController after the build and before the single frame in which the choice is made. Setting
 * them after that frame would be too late.
 */
using Stickbow.Game.Core;
using Stickbow.Game.Hosting;
using Stickbow.Game.Items.Skins;

namespace Stickbow.Game.Tests.Skins;

/// <summary>The skin a character picks when it starts, in the running game.</summary>
public sealed class SkinStartupTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each case, so every case has its own profile
    /// folder and starts from a first run.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stickbow-skins-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// An expected skin of -1 means that nothing is visible; the other numbers are skin indices,
    /// not outfits.
    /// </summary>
    [Theory]
    [InlineData("match wears the equipped outfit", 1)]
    [InlineData("match with no outfit", 2)]
    [InlineData("win panel shows the level's boss", 4)]
    [InlineData("win panel before a run is set", 2)]
    [InlineData("new-weapon panel", 0)]
    [InlineData("boss", 7)]
    [InlineData("start skipped", -1)]
    public void Start_picks_the_skin_for_the_role(string role, int expectedSkin)
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = _dir });
        var gc = GameController.instance!;
        var scene = game.Runtime.Scenes.ActiveScene!;
        var root = TestRig.Build(scene, "Preview");
        var skins = CharacterSkins.Build(root, SkinRig.Shipped.Outfits);
        switch (role)
        {
            // The equipped outfit goes through the table: 12 gives skin 1, and -1 in the next case
            // falls back to skin 2.
            case "match wears the equipped outfit": gc.currentOutfit = 12; break;
            case "match with no outfit": gc.currentOutfit = -1; break;
            case "win panel shows the level's boss":
                (skins.isShop, skins.isShowWinGame) = (true, true);
                (gc.level, gc.startLv, gc.endLv) = (7, 5, 9); // third boss of the run: outfit 2
                break;
            // The run from 5 to 4 holds 4 - 5 + 1 = 0 levels, and the start must then settle on
            // skin 2.
            case "win panel before a run is set":
                (skins.isShop, skins.isShowWinGame) = (true, true);
                (gc.level, gc.startLv, gc.endLv) = (7, 5, 4); // an empty run: no boss to divide the levels among
                break;
            case "new-weapon panel":
                (skins.isShop, skins.isShowNewWeapon) = (true, true);
                // Uses the map the game already keeps and creates one only if there is none.
                // Outfit 9 set on it leads to skin 0.
                var map = ConstantIndexTarselCharacter.ConstantIndexTarselCharacterInstance
                    ?? scene.Create("Skin map").AddComponent<ConstantIndexTarselCharacter>();
                map.indexOutfitPlayerEquipNewWeapon = 9;
                break;
            // The boss value is already a skin index and is used without the table.
            case "boss": (skins.isShop, skins.indexSkinTarselCharacter) = (true, 7); break;
            case "start skipped": skins.isNotCallStart = true; break;
        }
        game.RunFrames(1);

        var visible = Enumerable.Range(0, skins.skins.Length).Where(i => skins.skins[i].Attachments.Any(a => a.Object.ActiveInHierarchy)).ToArray();
        Assert.Equal(expectedSkin < 0 ? Array.Empty<int>() : new[] { expectedSkin }, visible);
        // There is one effect for each of the 20 skins, so an effect's position in the list can be
        // compared with the skin index.
        Assert.Equal(20, skins.listEffect.Count);
        // Only a fighter or a boss shows the effect of its skin; the panels' previews leave the effects alone.
        var shownEffects = skins.listEffect.Select((e, i) => (e, i)).Where(x => x.e.ActiveSelf).Select(x => x.i).ToArray();
        // The prefix covers both match cases, so a fighter with no outfit still shows the effect
        // of skin 2.
        var effectShown = role.StartsWith("match") || role == "boss";
        Assert.Equal(effectShown ? new[] { expectedSkin } : Array.Empty<int>(), shownEffects);
    }
}
