using System.Numerics;
using Raylib_cs;
using Stickbow.Engine.Diagnostics;

namespace Stickbow.Desktop.Rendering;

/// <summary>
/// The game's picture: a render texture at <see cref="Supersample"/> times the virtual size, drawn with
/// smoothing into the window. Rendering at twice the size and filtering it down is the anti-aliasing
/// (render textures get no multisampling), and it also keeps the picture crisp when the window is
/// larger. It costs four times the pixels, which a GPU does not notice and a software GL does.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    /// <summary>Texture pixels per virtual pixel along each side.</summary>
    public VirtualScreen(int supersample = 2) => Supersample = Math.Clamp(supersample, 1, 2);

    public int Supersample { get; }

    // Colour blends as usual, but alpha accumulates towards opaque: with the default blend a
    // translucent shape would lower the texture's alpha and show the black window through it.
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    private RenderTexture2D _target;
    private bool _sampledExactly;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Makes sure the texture matches the game's virtual screen size; true when it was made anew (and holds no picture).</summary>
    public bool Ensure(int width, int height)
    {
        if (width == Width && height == Height && Raylib.IsRenderTextureValid(_target)) return false;
        if (Width > 0) Raylib.UnloadRenderTexture(_target);
        _target = Raylib.LoadRenderTexture(width * Supersample, height * Supersample);
        Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _sampledExactly = false;
        Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
        Width = width;
        Height = height;
        return true;
    }

    /// <summary>Binds the texture for drawing; cleared unless <paramref name="keep"/> (the renderer then redraws a part of the last picture).</summary>
    public void Begin(Engine.Rendering.Color background, bool keep = false)
    {
        Raylib.BeginTextureMode(_target);
        if (!keep) Raylib.ClearBackground(background.WithAlpha(1f).ToRaylib());
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void End()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Draws the picture into the window (the caller is between BeginDrawing and EndDrawing).</summary>
    /// <remarks>
    /// The picture is opaque, so it is copied without blending; and when it lands pixel for pixel (the
    /// window at the game's size, no supersampling) it is sampled without filtering, which gives the same
    /// pixels. A software GL fills the whole window every frame, and those two halve what that costs.
    /// </remarks>
    public void Present(in Letterbox box)
    {
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var tex = _target.Texture;
        var exact = box.Width == tex.Width && box.Height == tex.Height;
        if (exact != _sampledExactly)
        {
            Raylib.SetTextureFilter(tex, exact ? TextureFilter.Point : TextureFilter.Bilinear);
            _sampledExactly = exact;
        }
        // Render textures are stored upside down; the negative source height turns them upright.
        var src = new Rectangle(0, 0, tex.Width, -tex.Height);
        var dst = new Rectangle(box.X, box.Y, box.Width, box.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(tex, src, dst, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    /// <summary>Writes the last picture as a PNG of exactly the virtual size.</summary>
    public bool SavePng(string path, Log log)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var image = Raylib.LoadImageFromTexture(_target.Texture);
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageResize(ref image, Width, Height);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (ok) log.Info($"screenshot written to {full}");
            else log.Error($"could not write the screenshot {full}");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"could not write the screenshot {path}: {e.Message}");
            return false;
        }
    }

    public void Dispose()
    {
        if (Width > 0) Raylib.UnloadRenderTexture(_target);
        Width = Height = 0;
    }
}
