using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tovrask.Desktop.Rendering;

/// <summary>The GL state and calls that every pass shares, in the engine's terms.</summary>
internal static unsafe class Gl
{
    public const int Float = 0x1406;
    public const int UnsignedByte = 0x1401;
    public const PixelFormat Rgba = PixelFormat.UncompressedR8G8B8A8;

    private const int MagFilter = 0x2800, MinFilter = 0x2801, WrapS = 0x2802, WrapT = 0x2803, Anisotropy = 0x3000;
    private const int ColorBuffer = 0x4000, DepthBuffer = 0x100, StencilBuffer = 0x400;
    private const int Nearest = 0x2600, Linear = 0x2601, LinearMipNearest = 0x2701, LinearMipLinear = 0x2703, Repeat = 0x2901, ClampToEdge = 0x812F;

    private static readonly nint Library = LoadLibrary();
    private static readonly delegate* unmanaged<void> FlushCall = (delegate* unmanaged<void>)Find("glFlush");
    private static readonly delegate* unmanaged<int, void> ClearCall = (delegate* unmanaged<int, void>)Find("glClear");
    private static readonly delegate* unmanaged<int, uint*, void> GenSamplers = (delegate* unmanaged<int, uint*, void>)Find("glGenSamplers");
    private static readonly delegate* unmanaged<uint, int, int, void> SamplerParameter = (delegate* unmanaged<uint, int, int, void>)Find("glSamplerParameteri");
    private static readonly delegate* unmanaged<uint, uint, void> BindSampler = (delegate* unmanaged<uint, uint, void>)Find("glBindSampler");
    private static uint _nearestSampler;

    /// <summary>Our fronts are clockwise, which is what GL calls the back.</summary>
    public static void CullBacks(bool isMirrored) => Rlgl.SetCullFace(isMirrored ? 1 : 0);

    public static void Clear(Color color)
    {
        var rgba = Premultiplied(color);
        Rlgl.EnableDepthMask();
        Rlgl.ClearColor((byte)rgba, (byte)(rgba >> 8), (byte)(rgba >> 16), (byte)(rgba >> 24));

        // The stencil, which nothing uses, is cleared with the depth it shares its pixels with: cleared alone, the
        // depth would be written around it, which software GL does a pixel at a time.
        if (ClearCall is not null)
            ClearCall(ColorBuffer | DepthBuffer | StencilBuffer);
        else
            Rlgl.ClearScreenBuffers();
    }

    public static uint Premultiplied(Color color) => new Color(color.R * color.A, color.G * color.A, color.B * color.A, color.A).ToRgba();

    public static Color Unpremultiplied(uint rgba) =>
        (float)(rgba >> 24) is var alpha and > 0
            ? new Color((rgba & 255) / alpha, (rgba >> 8 & 255) / alpha, (rgba >> 16 & 255) / alpha, alpha / 255)
            : Color.Clear;

    public static void Attribute(uint index, int size, int type, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(index, size, type, type == UnsignedByte, stride, offset);
        Rlgl.EnableVertexAttribute(index);
    }

    /// <summary>A smooth, clamped texture; without pixels, one whose contents are still to come.</summary>
    public static uint LoadTexture(int width, int height, uint[]? pixels = null, PixelFormat format = Rgba)
    {
        fixed (uint* data = pixels)
        {
            var id = Rlgl.LoadTexture(data, width, height, format, 1);
            Rlgl.TextureParameters(id, MinFilter, Linear);
            Rlgl.TextureParameters(id, MagFilter, Linear);
            SetWrapping(id, repeats: false);
            return id;
        }
    }

    public static void SetWrapping(uint texture, bool repeats)
    {
        Rlgl.TextureParameters(texture, WrapS, repeats ? Repeat : ClampToEdge);
        Rlgl.TextureParameters(texture, WrapT, repeats ? Repeat : ClampToEdge);
    }

    /// <summary>Blending between the levels is free on a graphics card and doubles the cost of a pixel without one.</summary>
    public static void AddMipmaps(uint texture, int width, int height, bool blendsLevels)
    {
        var levels = 0;
        Rlgl.GenTextureMipmaps(texture, width, height, Rgba, &levels);
        Rlgl.TextureParameters(texture, MinFilter, blendsLevels ? LinearMipLinear : LinearMipNearest);
        if (blendsLevels)
            Rlgl.TextureParameters(texture, Anisotropy, 8);
    }

    /// <summary>Copies the window's picture into a target, merging the samples of smooth edges.</summary>
    public static void CopyWindowTo(RenderTarget target, int width, int height)
    {
        const uint ReadFramebuffer = 0x8CA8;
        Rlgl.EnableFramebuffer(target.Framebuffer);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        BlitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBuffer);
    }

    /// <summary>
    /// Sends what has been drawn on to be filled in, without waiting for it. Software GL otherwise fills every tile of
    /// the frame at the swap, after the game's thread has handed over the last draw; flushed, its threads fill in the
    /// world while the game's thread hands over the rest.
    /// </summary>
    public static void Flush()
    {
        if (FlushCall is not null)
            FlushCall();
    }

    /// <summary>
    /// Until it is called again with false, the first texture unit takes the nearest texel of whatever texture it
    /// samples, whatever filter that texture has. Where the driver cannot, textures keep their own filter.
    /// </summary>
    public static void SampleNearest(bool isNearest)
    {
        if (BindSampler is null || GenSamplers is null || SamplerParameter is null)
            return;

        if (_nearestSampler == 0)
        {
            uint sampler;
            GenSamplers(1, &sampler);
            foreach (var (name, value) in (ReadOnlySpan<(int, int)>)[(MinFilter, Nearest), (MagFilter, Nearest), (WrapS, ClampToEdge), (WrapT, ClampToEdge)])
                SamplerParameter(sampler, name, value);

            _nearestSampler = sampler;
        }

        BindSampler(0, isNearest ? _nearestSampler : 0);
    }

    private static nint LoadLibrary()
    {
        var name = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
        return NativeLibrary.TryLoad(name, out var library) ? library : 0;
    }

    /// <summary>Null when the library lacks it.</summary>
    private static nint Find(string function)
    {
        if (Library == 0)
            return 0;

        if (NativeLibrary.TryGetExport(Library, function, out var address))
            return address;

        // Windows' own library has only the oldest calls; the driver hands out the rest once a context is current.
        if (!NativeLibrary.TryGetExport(Library, "wglGetProcAddress", out var lookUp))
            return 0;

        var name = Marshal.StringToHGlobalAnsi(function);
        try
        {
            var found = ((delegate* unmanaged<nint, nint>)lookUp)(name);
            return found is > 3 or < -1 ? found : 0;
        }
        finally
        {
            Marshal.FreeHGlobal(name);
        }
    }

    // Raylib-cs declares this one without its arguments.
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int x, int y, int width, int height, int toX, int toY, int toWidth, int toHeight, int buffers);
}
