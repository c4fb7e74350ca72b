using System.Runtime.InteropServices;

namespace Stickbow.Desktop.Rendering;

/// <summary>
/// Which GL draws the window, read from the driver once the window's context exists. A software
/// rasteriser (Mesa's llvmpipe under Xvfb, a virtual machine without a GPU) pays for every pixel on
/// the CPU, so the picture is not supersampled there.
/// </summary>
internal static class GlRenderer
{
    private const uint GlRendererName = 0x1F01;

    private static readonly string[] SoftwareNames =
        { "llvmpipe", "softpipe", "swrast", "swiftshader", "software rasterizer", "gdi generic", "apple software renderer", "lavapipe" };

    [UnmanagedFunctionPointer(CallingConvention.Winapi)]
    private delegate IntPtr GetStringFn(uint name);

    /// <summary>The driver's renderer string, or null where the GL library cannot be asked.</summary>
    public static string? Name()
    {
        var lib = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(lib, out var handle) || !NativeLibrary.TryGetExport(handle, "glGetString", out var fn)) return null;
        var text = Marshal.GetDelegateForFunctionPointer<GetStringFn>(fn)(GlRendererName);
        return text == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(text);
    }

    public static bool IsSoftware(string? name)
    {
        if (string.IsNullOrEmpty(name)) return false;
        foreach (var s in SoftwareNames)
            if (name.Contains(s, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
