/*
 * Checks how much of a draw list the renderer may skip, and how it recognises a software
 * rasteriser. FirstVisible takes the commands and the screen size and returns the index to start
 * drawing from, so 0 means nothing is skipped. These tests only build lists and compare numbers,
 * so they need no window or GPU.
 */
using System.Numerics;
using Stickbow.Desktop.Rendering;
using Stickbow.Engine.Rendering;

namespace Stickbow.Desktop.Tests.Rendering;

public sealed class DrawListRendererTests
{
    private static readonly Color Sky = new(0.5f, 0.7f, 0.9f);

    [Fact]
    public void Layers_under_the_last_opaque_full_screen_rectangle_are_not_drawn()
    {
        var list = new DrawList();
        list.GradientRect(Vector2.Zero, new Vector2(1280, 720), Color.Black, Color.White); // loading backdrop
        list.Circle(new Vector2(10, 10), 5, Color.White);
        // Covers -4 to 1296 across and -4 to 726 down, so a rectangle larger than the screen
        // counts as covering it.
        list.GradientRect(new Vector2(-4, -4), new Vector2(1300, 730), Sky, Sky);           // the scene's sky
        list.Circle(new Vector2(10, 10), 5, Color.White);
        // The sky is command 2, after the backdrop and the first circle; the circle over it is
        // still drawn.
        Assert.Equal(2, DrawListRenderer.FirstVisible(list.Commands, 1280, 720));
    }

    [Theory]
    [InlineData(0.9f, 1f, 0f, 0f, 1280f, 720f)]  // translucent at the top: the layers below show through
    [InlineData(1f, 1f, 1f, 0f, 1280f, 720f)]    // starts a pixel in: a strip of what is below shows
    [InlineData(1f, 1f, 0f, 0f, 1280f, 719f)]    // a pixel short at the bottom
    public void A_rectangle_that_leaves_anything_visible_hides_nothing(float topAlpha, float bottomAlpha, float x, float y, float w, float h)
    {
        var list = new DrawList();
        list.Circle(new Vector2(10, 10), 5, Color.White);
        // Each row breaks one condition, opacity or cover, and keeps the others, so a failure
        // points to the check that slipped.
        list.GradientRect(new Vector2(x, y), new Vector2(w, h), Sky.WithAlpha(topAlpha), Sky.WithAlpha(bottomAlpha));
        Assert.Equal(0, DrawListRenderer.FirstVisible(list.Commands, 1280, 720));
    }

    [Fact]
    public void A_full_screen_rectangle_inside_a_clip_hides_nothing()
    {
        var list = new DrawList();
        list.Circle(new Vector2(10, 10), 5, Color.White);
        // The clip lets the rectangle paint only 200 x 200 pixels, so its own size would give the
        // wrong answer.
        list.BeginScissor(new Vector2(100, 100), new Vector2(200, 200));
        list.GradientRect(Vector2.Zero, new Vector2(1280, 720), Sky, Sky);
        list.EndScissor();
        Assert.Equal(0, DrawListRenderer.FirstVisible(list.Commands, 1280, 720));
    }

    /// <summary>
    /// Mesa in a name does not settle it, as the Intel row is a real GPU; a missing name counts as
    /// hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData(null, false)]
    public void Software_rasterisers_are_told_from_GPUs_by_their_renderer_name(string? name, bool software)
        => Assert.Equal(software, GlRenderer.IsSoftware(name));
}
