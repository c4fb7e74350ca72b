/*
 * Pins down two things about the campaign data: the values the shipped catalogue must hold, and
 * the exact error texts the loader gives for bad data. The first test loads with no directory and
 * reads the shipped values. The others set up a DataFixture, damage its campaign file by one edit
 * or by deleting it, then load from the fixture's directory and expect a DataLoadException.
 */
using Stickbow.Game.Data;
using Stickbow.Game.Tests.Data;

namespace Stickbow.Game.Tests.Campaign;

public sealed class CampaignDataTests
{
    [Fact]
    public void Shipped_campaign_loads_with_three_rows_inside_the_enemy_box()
    {
        var c = Catalogues.Load().Campaign;

        Assert.Equal(3, c.EnemyRows.Count);
        // Both ends of a row must lie between the enemy box's X limits, but heights are not
        // compared here.
        Assert.All(c.EnemyRows, r =>
        {
            Assert.InRange(r.minXAndY.X, c.EnemyMin.X, c.EnemyMax.X);
            Assert.InRange(r.maxXAndY.X, c.EnemyMin.X, c.EnemyMax.X);
        });
        Assert.Equal(5, c.StartExpEnough);
        Assert.Equal(3, c.NumberEnemy);
        Assert.NotEmpty(c.BlackList);
    }

    /// <summary>
    /// The path uses slashes, with a zero-based number picking a list entry. The value is JSON
    /// text, so "18" is a number and "\"high\"" a string, while null takes the item out: removing
    /// enemyRows/2 leaves 2 of the 3 required rows. In the message nested objects are joined by
    /// dots and list items appear as "entry N".
    /// </summary>
    [Theory]
    [InlineData("startExpEnough", null, "campaign.json: field \"startExpEnough\": is required")]
    [InlineData("numberEnemy", "0", "campaign.json: field \"numberEnemy\": must be between 1 and 6")]
    [InlineData("timeShowEnemy", "0", "campaign.json: field \"timeShowEnemy\": must be greater than 0")]
    [InlineData("enemyRows/2", null, "campaign.json: field \"enemyRows\": must hold 3 entries, found 2")]
    [InlineData("enemyRows/1/maxX", "18", "campaign.json: entry 1: field \"maxX\": must be greater than minX")]
    [InlineData("enemyRows/0/minX", "10", "campaign.json: entry 0: field \"minX\": must be between 15 and 25")]
    [InlineData("enemyRows/2/y", "\"high\"", "campaign.json: entry 2: field \"y\": must be a number")]
    [InlineData("enemyBox/minX", "-3", "campaign.json: field \"enemyBox.minX\": must be greater than 0 (the enemies' side)")]
    [InlineData("playerBox/maxX", "2", "campaign.json: field \"playerBox.maxX\": must be less than 0 (the player's side)")]
    [InlineData("playerBox/maxY", "-20", "campaign.json: field \"playerBox.maxY\": must not be less than minY")]
    [InlineData("runner/speed", "3", "campaign.json: field \"runner.speed\": must be between -50 and -0.1")]
    [InlineData("barrier/maxY", "-8", "campaign.json: field \"barrier.maxY\": must be greater than minY")]
    [InlineData("barrier/size/y", "0", "campaign.json: field \"barrier.size.y\": must be greater than 0")]
    [InlineData("blackList/1/startLv", "3", "campaign.json: entry 1: field \"startLv\": must be greater than the previous entry's endLv (3)")]
    [InlineData("blackList/0/endLv", "0", "campaign.json: entry 0: field \"endLv\": must be between 1 and 100000")]
    [InlineData("rain/to/x", "0", "campaign.json: field \"rain.to.x\": must be greater than from.x")]
    [InlineData("healItem/start/x", "-9", "campaign.json: field \"healItem.start.x\": must not be below wrapBelowX")]
    [InlineData("arrowRainItem/wrapShift", "0", "campaign.json: field \"arrowRainItem.wrapShift\": must be greater than 0")]
    [InlineData("accelAngel", "90", "campaign.json: field \"accelAngel\": is not a known field")]
    [InlineData("pointEnemyRun/z", "0", "campaign.json: field \"pointEnemyRun.z\": is not a known field")]
    public void Broken_field_is_reported_with_file_entry_and_field(string path, string? value, string message)
    {
        using var data = new DataFixture();
        data.Edit(Catalogues.CampaignFile, path, value);

        var e = Assert.Throws<DataLoadException>(() => Catalogues.Load(data.Directory));

        // The whole text is compared, so rewording a loader message means changing the matching
        // case above.
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void Missing_campaign_file_is_reported_by_name()
    {
        using var data = new DataFixture();
        File.Delete(Path.Combine(data.Directory, Catalogues.CampaignFile));

        var e = Assert.Throws<DataLoadException>(() => Catalogues.Load(data.Directory));

        // The expected text is built at run time because it contains the fixture's own directory.
        Assert.Equal($"campaign.json: file not found in {data.Directory}", e.Message);
    }
}
