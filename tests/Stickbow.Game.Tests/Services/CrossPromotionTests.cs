using System.Buffers.Binary;
using Stickbow.Engine.Platform;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Hosting;
using Stickbow.Game.Services.CrossPromotion;
using Stickbow.Game.Tests.Profile;
using Stickbow.Game.UI;

namespace Stickbow.Game.Tests.Services;

/// <summary>
/// The promoted game in the running game: nothing shows without one, the video area stays hidden, and
/// a picture that has arrived follows the player into a reloaded scene. (The real download and decoder
/// are tried against a local server in the desktop's tests.)
/// </summary>
public sealed class CrossPromotionTests : IDisposable
{
    private readonly ProfileFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private HeadlessGame Start() => HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = _folder.Path, ImageDecoder = new BlankDecoder() });

    private static CrossPromotionManager Manager => CrossPromotionManager.instance!;
    private static CrossPromotionController Controller => CrossPromotionController.instance!;

    private static Image[] Slots()
    {
        var m = Manager;
        return [m.sprIconMainPanel!, m.sprIconWinGame!, m.sprIconLoseGame!, m.sprBannerLoseGame!, m.sprIconRevive!];
    }

    private static bool CardShown(Image slot) => slot.Transform.Parent!.GameObject.ActiveSelf;

    private static void AwaitPictures(HeadlessGame game)
    {
        foreach (var download in Controller.PendingDownloads.ToArray()) download.GetAwaiter().GetResult();
        game.RunFrames(2);
    }

    [Fact]
    public void Without_a_promoted_game_every_slot_stays_hidden_and_nothing_is_fetched_or_logged()
    {
        using var game = Start();
        game.RunFrames(10);

        Assert.All(Slots(), slot => Assert.False(CardShown(slot)));
        Assert.False(Manager.videoPlayer!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(Controller.IsConfigured);
        Assert.Empty(Controller.PendingDownloads);
        Assert.DoesNotContain(game.LogLines.Lines, l => l.Line.Contains("Loading:") || l.Line.Contains("cross-promotion") || l.Line.Contains("Video"));
        Assert.False(game.Prefs.HasKey(CrossPromotionController.EnableIconOnMenuKey));
    }

    [Theory]
    [InlineData("", "No Video")]
    [InlineData("https://promoted.example/trailer.mp4", "Video")]
    public void The_video_area_stays_hidden_with_or_without_a_video(string video, string line)
    {
        using var game = Start();
        Controller.SetUrl("", "", video, "com.promoted.game", "123456", 1, 0, 1, 0, 1, "https://promoted.example/game");
        game.RunFrames(2);

        Assert.False(Manager.videoPlayer!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Contains(game.LogLines.Lines, l => l.Line == line);
        Assert.All(Slots(), slot => Assert.False(CardShown(slot)));
        Assert.Equal([1, 0, 1, 0], new[] { CrossPromotionController.EnableVideoOnStartKey, CrossPromotionController.EnableIconOnMenuKey,
            CrossPromotionController.EnableBannerOnSettingKey, CrossPromotionController.EnableVideoOnEndgameKey }.Select(k => game.Prefs.GetInt(k, -1)));
        Assert.True(Controller.EnableCrossPromotion);
        Assert.Equal(("com.promoted.game", "123456"), (Controller.AndroidAppPackage, Controller.IOSAppID));
    }

    [Fact]
    public void Arrived_pictures_show_again_in_a_reloaded_scene_and_a_new_promoted_game_clears_them_until_its_own_arrive()
    {
        using var server = new LocalHttpServer(200, PngHeader(64, 64));
        using var game = Start();
        Controller.SetUrl(server.Address, server.Address, "", "", "", 0, 1, 0, 0, 1, "https://promoted.example/game");
        AwaitPictures(game);
        Assert.All(Slots(), slot => Assert.True(CardShown(slot)));
        var icon = Controller.appIcon;

        // Home from a match reloads the game scene; its new panels have new, hidden slots.
        var oldUi = UIManager.instance;
        var firstManager = Manager;
        UIManager.instance!.PreessedHomePanel();
        game.RunUntil(() => UIManager.instance is { } ui && ui != oldUi && ui.mainPanel!.ActiveSelf, 10f);
        game.RunFrames(2);
        Assert.Same(firstManager, Manager);
        Assert.Same(UIManager.instance!.mainPanel, Manager.sprIconMainPanel!.Transform.Parent!.Parent!.GameObject);
        Assert.All(Slots(), slot => Assert.True(CardShown(slot)));
        Assert.Same(icon, Manager.sprIconRevive!.Texture);

        using var silent = LocalHttpServer.Silent();
        Controller.downloadTimeoutSeconds = 0.3f;
        Controller.SetUrl(silent.Address, "", "", "", "", 0, 1, 0, 0, 1, "https://other.example/game");
        game.RunFrames(1);
        Assert.All(Slots(), slot => Assert.False(CardShown(slot)));
        AwaitPictures(game);
        Assert.All(Slots(), slot => Assert.False(CardShown(slot)));
    }

    [Theory]
    [InlineData("http://promo:s3cret@127.0.0.1:9/icon.png")]
    [InlineData("ftp://promo:s3cret@127.0.0.1/icon.png")]
    public void A_password_written_into_an_address_stays_out_of_the_log(string address)
    {
        using var game = Start();
        Controller.downloadTimeoutSeconds = 0.3f;
        Controller.SetUrl(address, "", "", "", "", 0, 0, 0, 0, 1, "");
        AwaitPictures(game);

        Assert.Contains(game.LogLines.Lines, l => l.Line.Contains("127.0.0.1") && l.Line.StartsWith("cross-promotion:"));
        Assert.DoesNotContain(game.LogLines.Lines, l => l.Line.Contains("s3cret") || l.Line.Contains("promo:"));
        Assert.False(CardShown(Manager.sprIconMainPanel!));
    }

    // A PNG signature and header chunk: enough for the header check; the blank decoder supplies the pixels.
    private static byte[] PngHeader(uint width, uint height)
    {
        var b = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(b, 0);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(8), 13);
        "IHDR"u8.CopyTo(b.AsSpan(12));
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(16), width);
        BinaryPrimitives.WriteUInt32BigEndian(b.AsSpan(20), height);
        return b;
    }

    private sealed class BlankDecoder : IImageDecoder
    {
        public TextureLoad Decode(ReadOnlySpan<byte> encoded, ImageHeader header)
            => new(new Texture(header.Width, header.Height, new byte[header.Width * header.Height * 4]));
    }
}
