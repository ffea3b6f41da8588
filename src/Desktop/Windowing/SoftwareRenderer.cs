/*
 * Lets Skia draw into a bitmap in memory, which Present converts into SDL's surface for the
 * window. BeginFrame has to come before Present, and it makes a new bitmap and canvas whenever the
 * viewport changes.
 */
using SDL;
using SkiaSharp;
using Velmora.Engine.Drawing;
using static SDL.SDL3;

namespace Velmora.Desktop.Windowing;

/// <summary>Draws in memory and copies the pixels to the window, for desktops without OpenGL.</summary>
internal sealed unsafe class SoftwareRenderer : IRenderer
{
    private readonly SDL_Window* window;
    private SKBitmap? pixels;
    private SKCanvas? canvas;
    private Viewport size;

    /// <exception cref="HostException">The window takes no pixels either.</exception>
    public SoftwareRenderer(SDL_Window* window)
    {
        this.window = window;

        // SDL would otherwise copy through the graphics driver that has just failed.
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        // Asking for the surface here brings a failure out at construction instead of at the first
        // frame.
        if (SDL_GetWindowSurface(window) is null)
        {
            throw new HostException($"cannot draw in a window on this display ({SDL_GetError()}).");
        }
    }

    public string Name => "software";

    public SKCanvas BeginFrame(Viewport viewport)
    {
        if (canvas is null || viewport != size)
        {
            Dispose();
            pixels = new SKBitmap(viewport.Width, viewport.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            canvas = new SKCanvas(pixels);
            size = viewport;
        }

        return canvas;
    }

    public void Present()
    {
        // Fetched for each frame, because SDL replaces the surface when the window is resized.
        var target = SDL_GetWindowSurface(window);
        if (target is null || pixels is null)
        {
            return;
        }

        // The two sizes can differ for a frame during a resize, so only the overlap is copied: 800
        // columns onto a surface of 780 copies 780. The source format has Skia's byte order but
        // ignores alpha.
        SDL_ConvertPixels(
            Math.Min(size.Width, target->w), Math.Min(size.Height, target->h),
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes,
            target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(window);
    }

    /// <summary>
    /// BeginFrame calls this too, to drop the old bitmap before it assigns the next.
    /// </summary>
    public void Dispose()
    {
        canvas?.Dispose();
        pixels?.Dispose();
    }
}
