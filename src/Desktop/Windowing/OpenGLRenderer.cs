using SDL;
using SkiaSharp;
using Velmora.Engine.Drawing;
using static SDL.SDL3;

namespace Velmora.Desktop.Windowing;

/// <summary>Draws straight into the back buffer of a window's OpenGL context.</summary>
internal sealed unsafe class OpenGLRenderer : IRenderer
{
    public const uint GL_RGBA8 = 0x8058;

    private const int STENCIL_BITS = 8;

    /// <summary>For each real pixel to a logical one: room for a planet, the bars and a few popups.</summary>
    private const int ATLAS_SIDE = 1024;
    private const int LARGEST_ATLAS_SIDE = 4096;

    /// <summary>For a window of the logical size. Left to itself, Skia keeps many times as much.</summary>
    private const int CACHED_BYTES = 12 << 20;
    private const int GLYPH_BYTES = 1 << 20;
    private const int FRAMES_BETWEEN_SWEEPS = 30;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* glContext;
    private readonly GRContext context;
    private SKSurface? surface;
    private OpenGLAtlas? atlas;
    private Viewport size;
    private uint framesShown;

    private OpenGLRenderer(SDL_Window* window, SDL_GLContextState* glContext, GRContext context)
    {
        this.window = window;
        this.glContext = glContext;
        this.context = context;
    }

    public string Name => "OpenGL";

    public Atlas? Atlas => atlas;

    /// <summary>Asks for the buffers that Skia needs. It holds for windows that are made afterwards.</summary>
    public static void RequestBuffers()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, STENCIL_BITS);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    /// <summary>Null when the driver gives no context that Skia can use.</summary>
    public static OpenGLRenderer? TryCreate(SDL_Window* window)
    {
        var glContext = SDL_GL_CreateContext(window);
        if (glContext is null)
        {
            return null;
        }

        var options = new GRContextOptions { GlyphCacheTextureMaximumBytes = GLYPH_BYTES };
        using var functions = GRGlInterface.Create(findFunction);
        if (functions is null || GRContext.CreateGl(functions, options) is not { } context)
        {
            SDL_GL_DestroyContext(glContext);
            return null;
        }

        SDL_GL_SetSwapInterval(1);
        return new OpenGLRenderer(window, glContext, context);
    }

    public SKCanvas BeginFrame(Viewport viewport)
    {
        if (surface is null || viewport != size)
        {
            surface?.Dispose();
            using var backBuffer = new GRBackendRenderTarget(
                viewport.Width, viewport.Height, sampleCount: 0, STENCIL_BITS, new GRGlFramebufferInfo(0, GL_RGBA8));
            surface = SKSurface.Create(context, backBuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            size = viewport;
            fitAtlas(viewport.Density);
            context.SetResourceCacheLimit((long)(CACHED_BYTES * Math.Max(1, viewport.Density * viewport.Density)));
        }

        return surface.Canvas;
    }

    public void Present()
    {
        context.Flush();
        SDL_GL_SwapWindow(window);
        if (++framesShown % FRAMES_BETWEEN_SWEEPS == 0)
        {
            // The textures of pictures that are gone stay behind as spares, which nothing of their size asks for.
            context.PurgeUnlockedResources(scratchResourcesOnly: true);
        }
    }

    public void Finish() => context.Flush(submit: true, synchronous: true);

    public void Dispose()
    {
        surface?.Dispose();
        atlas?.Dispose();
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        SDL_GL_DestroyContext(glContext);
    }

    // GLX hands out an address for any name at all, and Skia would call the EGL ones.
    private static nint findFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    private void fitAtlas(float density)
    {
        var wanted = (int)(ATLAS_SIDE * MathF.Ceiling(density * 2) / 2);
        var side = Math.Min(wanted, Math.Min(LARGEST_ATLAS_SIDE, context.MaxTextureSize));
        if (atlas?.Side != side)
        {
            atlas?.Dispose();
            atlas = new OpenGLAtlas(context, side);
        }
    }
}
