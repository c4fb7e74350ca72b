using Stickbow.Engine.Platform;
using Stickbow.Engine.Rendering;
using Stickbow.Game.Services.Web;

namespace Stickbow.Game.Services.CrossPromotion;

/// <summary>
/// Fetches one picture of the promoted game and decodes it, all off the main thread: a bounded
/// download, then the header checks and the host's decoder. Every failure is an answer with its
/// reason, never an exception.
/// </summary>
public static class PromotedPicture
{
    /// <summary>A store icon or banner is well under a megabyte; more is a wrong address or a hostile server.</summary>
    public const int MaxBytes = 2 * 1024 * 1024;
    /// <summary>Banners are about 1024 pixels wide; a side past this would only cost memory.</summary>
    public const int MaxSide = 2048;

    public static async Task<TextureLoad> Fetch(Uri address, TimeSpan timeout, IImageDecoder decoder)
    {
        var download = await BoundedDownload.Get(address, timeout, MaxBytes).ConfigureAwait(false);
        return download.Ok ? ImageLoader.Load(download.Body, decoder, MaxSide) : TextureLoad.Failed(download.Problem);
    }
}
