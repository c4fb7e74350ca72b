/*
 * Breaks one look field at a time through a DataFixture and checks that Catalogues.Load throws
 * with the exact message expected: file, entry index and name, dotted field and reason.
 */
using Stickbow.Game.Data;
using Stickbow.Game.Tests.Data;

namespace Stickbow.Game.Tests.Art;

public sealed class LookDataTests
{
    /// <summary>
    /// Values are raw JSON text, hence the inner quotes, and null leads to the "is required"
    /// message. The path bows/3/look/ornament is reported as entry 3, field look.ornament. The
    /// horns and crown rows break a rule between two fields: the accessory needs a helmet as
    /// headgear.
    /// </summary>
    [Theory]
    [InlineData("bows.json", "bows/3/look/ornament", null, "bows.json: entry 3 (\"Twin Sparrow\"): field \"look.ornament\": is required")]
    [InlineData("bows.json", "bows/3/look/ornament", "\"lace\"", "bows.json: entry 3 (\"Twin Sparrow\"): field \"look.ornament\": must be one of \"plain\", \"wraps\", \"gems\", \"spikes\", \"flames\", \"crystals\", \"bone\", \"wings\", \"runes\"")]
    [InlineData("outfits.json", "outfits/4/look/accessory", null, "outfits.json: entry 4 (\"Bandit\"): field \"look.accessory\": is required")]
    [InlineData("outfits.json", "outfits/7/look/accessory", "\"horns\"", "outfits.json: entry 7 (\"Pirate\"): field \"look.accessory\": is worn on a helmet; give the outfit headgear \"helmet\"")]
    [InlineData("outfits.json", "outfits/0/look/accessory", "\"crown\"", "outfits.json: entry 0 (\"Recruit\"): field \"look.accessory\": is worn on a helmet; give the outfit headgear \"helmet\"")]
    public void Broken_look_field_is_reported_with_file_entry_and_field(string file, string path, string? value, string message)
    {
        using var data = new DataFixture();
        data.Edit(file, path, value);

        Assert.Equal(message, Assert.Throws<DataLoadException>(() => Catalogues.Load(data.Directory)).Message);
    }
}
