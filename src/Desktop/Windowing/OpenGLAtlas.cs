/*
 * Keeps a square OpenGL texture that Skia reads as Image, while Write changes parts of it with
 * direct OpenGL calls. Skia remembers the OpenGL state it last set, so the constructor and Write
 * both end their calls by telling the context what to forget. The window's OpenGL context has to
 * be current throughout.
 */
using SkiaSharp;
using Velmora.Engine.Drawing;
using static SDL.SDL3;

namespace Velmora.Desktop.Windowing;

/// <summary>An atlas that is written past Skia, which would copy the whole texture for each change to it.</summary>
internal sealed unsafe class OpenGLAtlas : Atlas, IDisposable
{
    private const uint GL_TEXTURE_2D = 0x0DE1;
    private const uint GL_UNSIGNED_BYTE = 0x1401;
    private const uint GL_RGBA = 0x1908;
    private const uint GL_UNPACK_ALIGNMENT = 0x0CF5;
    private const uint GL_UNPACK_ROW_LENGTH = 0x0CF2;

    private readonly delegate* unmanaged<uint, uint, void> bindTexture =
        (delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glBindTexture");

    private readonly delegate* unmanaged<uint, int, void> setPixelStore =
        (delegate* unmanaged<uint, int, void>)SDL_GL_GetProcAddress("glPixelStorei");

    private readonly nint writeTexture = SDL_GL_GetProcAddress("glTexSubImage2D");
    private readonly GRContext context;
    private readonly uint texture;

    public OpenGLAtlas(GRContext context, int side)
        : base(side)
    {
        this.context = context;
        uint name;
        ((delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glGenTextures"))(1, &name);
        bindTexture(GL_TEXTURE_2D, texture = name);
        var allocate = (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)
            SDL_GL_GetProcAddress("glTexImage2D");
        // The null pointer reserves storage without filling it, so an area holds nothing defined
        // until Write has covered it.
        allocate(GL_TEXTURE_2D, 0, OpenGLRenderer.GL_RGBA8, side, side, 0, GL_RGBA, GL_UNSIGNED_BYTE, null);
        context.ResetContext();
        using var handle = new GRBackendTexture(
            side, side, mipmapped: false, new GRGlTextureInfo(GL_TEXTURE_2D, texture, OpenGLRenderer.GL_RGBA8));
        // Adopting hands the texture to Skia, which deletes it along with the image; that is why
        // Dispose frees nothing else.
        Image = SKImage.FromAdoptedTexture(
            context, handle, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
    }

    public override SKImage Image { get; }

    public void Dispose() => Image.Dispose();

    protected override void Write(SKRectI area, ReadOnlySpan<uint> pixels)
    {
        bindTexture(GL_TEXTURE_2D, texture);
        // Skia may have left other unpack settings. These two make OpenGL read rows of exactly
        // area.Width pixels with no gaps: a 3 x 2 area takes 6 values, 24 bytes.
        setPixelStore(GL_UNPACK_ALIGNMENT, sizeof(uint));
        setPixelStore(GL_UNPACK_ROW_LENGTH, 0);
        fixed (uint* first = pixels)
        {
            ((delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)writeTexture)(
                GL_TEXTURE_2D, 0, area.Left, area.Top, area.Width, area.Height, GL_RGBA, GL_UNSIGNED_BYTE, first);
        }

        // Only the binding and the unpack settings were touched, so Skia can keep the rest of its
        // remembered state.
        context.ResetContext(GRGlBackendState.TextureBinding | GRGlBackendState.PixelStore);
    }
}
