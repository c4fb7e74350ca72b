using SkiaSharp;
using Stickbow.Desktop.Platform;
using Stickbow.Engine.Diagnostics;
using Stickbow.Engine.Rendering;
using Stickbow.Engine.UI;
using Stickbow.Game.Hosting;
using Stickbow.Game.Services.CrossPromotion;
using Stickbow.Game.Tests.Services;

namespace Stickbow.Desktop.Tests.Platform;

/// <summary>
/// The promoted game's icon from a server on 127.0.0.1 to the main panel, through the real game, the
/// real download and the desktop's decoder: a good picture shows its slot; every way it can go wrong
/// leaves the slot hidden with one line saying why.
/// </summary>
public sealed class CrossPromotionDownloadTests : IDisposable
{
    private const string StoreLink = "https://promoted.example/game";
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "stickbow-promo-" + Guid.NewGuid().ToString("N"));

    public CrossPromotionDownloadTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    // A server that answers is waited for generously: a loaded test machine can take seconds to serve a
    // local request, and a download given up there would read as a fault of the game.
    private const float AnsweringServerTimeout = 30f;

    private HeadlessGame StartWithIcon(string address, float timeoutSeconds = AnsweringServerTimeout)
    {
        File.WriteAllText(Path.Combine(_dir, "settings.json"),
            $$"""{ "CrossPromotionIcon": "{{address}}", "CrossPromotionLink": "{{StoreLink}}", "CrossPromotionTimeoutSeconds": {{timeoutSeconds}} }""");
        var game = HeadlessGame.Start(new HeadlessOptions { ProfileDirectory = _dir, ImageDecoder = new SkiaImageDecoder() });
        // The test thread waits for the worker; the game never does, and goes on here, on its own thread.
        foreach (var download in CrossPromotionController.instance!.PendingDownloads.ToArray()) download.GetAwaiter().GetResult();
        game.RunFrames(2);
        return game;
    }

    private static Image MainSlot => CrossPromotionManager.instance!.sprIconMainPanel!;
    private static bool Shown(Image slot) => slot.Transform.Parent!.GameObject.ActiveInHierarchy;

    private static string[] PromotionWarnings(HeadlessGame game) =>
        game.LogLines.Lines.Where(l => l.Level == LogLevel.Warning && l.Line.StartsWith("cross-promotion:", StringComparison.Ordinal)).Select(l => l.Line).ToArray();

    [Fact]
    public void A_good_png_shows_in_its_slot_and_a_tap_on_it_opens_the_store_page()
    {
        using var server = new LocalHttpServer(200, SkiaImageDecoderTests.Encode(SKEncodedImageFormat.Png, 128, 128));
        using var game = StartWithIcon(server.Address);

        Assert.True(Shown(MainSlot));
        Assert.Equal((128, 128), (MainSlot.Texture!.Width, MainSlot.Texture.Height));
        Assert.Same(CrossPromotionController.instance!.appIcon, MainSlot.Texture);
        Assert.Contains(game.Runtime.DrawList.Commands.ToArray(), c => c.Kind == DrawKind.Texture && ReferenceEquals(c.Texture, MainSlot.Texture));
        Assert.Contains(game.LogLines.Lines, l => l.Line == "Loading: " + server.Address);
        Assert.Empty(PromotionWarnings(game));

        var p = RectTransform.Of(MainSlot.Transform.Parent!.GameObject).GetScreenCenter();
        game.Pointer.Down(p);
        game.RunFrames(1);
        game.Pointer.Up(p);
        game.RunFrames(2);
        Assert.Equal(new Uri(StoreLink), Assert.Single(game.Links.Opened));
    }

    [Theory]
    [InlineData("not http", "is not an http or https address")]
    [InlineData("404", "HTTP 404")]
    [InlineData("slow", "no answer within")]
    [InlineData("oversize", "larger than")]
    [InlineData("corrupt image", "did not decode")]
    [InlineData("huge-dimension header", "is larger than 2048 x 2048")]
    public void A_picture_that_cannot_be_had_leaves_its_slot_hidden_with_one_line(string kind, string reason)
    {
        var png = SkiaImageDecoderTests.Encode(SKEncodedImageFormat.Png, 64, 64);
        using var server = kind switch
        {
            "404" => LocalHttpServer.Text(404, "<html>not found</html>"),
            "slow" => LocalHttpServer.Silent(),
            "oversize" => new LocalHttpServer(200, [.. png, .. new byte[PromotedPicture.MaxBytes]]),
            "corrupt image" => new LocalHttpServer(200, [.. png[..33], .. Enumerable.Repeat((byte)0x5A, png.Length - 33)]),
            // A valid signature and header chunk claiming 100 000 pixels a side, in a few dozen bytes.
            "huge-dimension header" => new LocalHttpServer(200, [.. png[..16], 0, 1, 0x86, 0xA0, 0, 1, 0x86, 0xA0, .. png[24..]]),
            _ => new LocalHttpServer(200, png),
        };
        var address = kind == "not http" ? server.Address.Replace("http://", "ftp://", StringComparison.Ordinal) : server.Address;
        using var game = StartWithIcon(address, timeoutSeconds: kind == "slow" ? 0.3f : AnsweringServerTimeout);

        Assert.False(Shown(MainSlot));
        Assert.Null(CrossPromotionController.instance!.appIcon);
        Assert.Contains(reason, Assert.Single(PromotionWarnings(game)));
        Assert.DoesNotContain(game.Runtime.DrawList.Commands.ToArray(), c => c.Kind == DrawKind.Texture);
    }
}
