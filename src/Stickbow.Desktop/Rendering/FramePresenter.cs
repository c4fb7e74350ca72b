using Raylib_cs;
using Stickbow.Engine.Rendering;

namespace Stickbow.Desktop.Rendering;

/// <summary>
/// Puts one frame's draw list on the window: the list into the virtual screen, the virtual screen
/// letterboxed into the window, and the buffer swap. The window loop and the window benchmark share it.
/// </summary>
internal sealed class FramePresenter : IDisposable
{
    private readonly DrawListRenderer _renderer;
    private readonly DrawListSnapshot _last = new();

    private readonly GameFont _font;
    private readonly List<Rectangle> _regions = new();

    public FramePresenter(GameFont font, int supersample)
    {
        _font = font;
        _renderer = new DrawListRenderer(font);
        Screen = new VirtualScreen(supersample);
    }

    public VirtualScreen Screen { get; }

    public DrawListRenderer Renderer => _renderer;

    /// <summary>Frames whose picture was drawn; the others showed the last picture again.</summary>
    public int Redrawn { get; private set; }

    /// <summary>Of the frames drawn, those where only the changed part of the picture was.</summary>
    public int RedrawnInPart { get; private set; }

    /// <summary>
    /// Supersampling for this window: <paramref name="requested"/> when the player asked for it, else
    /// twice the pixels on a GPU and none on a software GL. A software GL fills every pixel on the CPU;
    /// the window benchmark measured the doubled picture at about twice the frame time there, so the
    /// smooth edges would cost the frame rate.
    /// </summary>
    public static int ChooseSupersample(int requested, Stickbow.Engine.Diagnostics.Log log)
    {
        var name = GlRenderer.Name();
        var software = GlRenderer.IsSoftware(name);
        var chosen = requested > 0 ? requested : software ? 1 : 2;
        var why = requested > 0 ? "as asked" : software ? "software GL: edges left unsmoothed to keep the frame rate" : "smoothed edges";
        log.Info($"GL renderer: {name ?? "unknown"}; drawing at {chosen}x ({why})");
        return chosen;
    }

    /// <summary>Draws <paramref name="list"/> at the game's virtual size, unless it is the picture already drawn, and presents it.</summary>
    public void Present(DrawList list, int virtualWidth, int virtualHeight)
    {
        if (Screen.Ensure(virtualWidth, virtualHeight)) _last.Invalidate();
        if (!_last.Matches(list, virtualWidth, virtualHeight))
        {
            // Only what moved is drawn again when that is a small part of the screen (a drifting cloud,
            // a breathing archer on a panel): a software GL pays for every pixel it fills.
            var partial = _last.TryChangedRegions(list, virtualWidth, virtualHeight, _font.LineWidth, _regions);
            Screen.Begin(list.Background, keep: partial);
            _renderer.Draw(list, Screen.Supersample, virtualWidth, virtualHeight, partial ? _regions : null);
            Screen.End();
            _last.Take(list, virtualWidth, virtualHeight);
            Redrawn++;
            if (partial) RedrawnInPart++;
        }

        Raylib.BeginDrawing();
        Screen.Present(Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Screen.Width, Screen.Height));
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        _renderer.Dispose();
        Screen.Dispose();
    }
}
