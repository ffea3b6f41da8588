using SDL;
using SkiaSharp;
using Velmora.Engine.Assets;
using Velmora.Engine.Drawing;
using Velmora.Engine.Input;
using Velmora.Engine.Scene;
using Velmora.Foundation.Hosting;
using static SDL.SDL3;

namespace Velmora.Desktop.Windowing;

/// <summary>The resizable portrait window, drawn with OpenGL where there is any and in software elsewhere.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string TITLE = "Velmora";

    private const int ICON_SIZE = 128;
    private const SDL_WindowFlags FLAGS = SDL_WindowFlags.SDL_WINDOW_RESIZABLE
        | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
        | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly SDL_Window* window;
    private readonly CoverWatch? cover;
    private readonly WindowLoss? loss;

    /// <summary>Makes the window, hidden until <see cref="Show"/>.</summary>
    /// <param name="zoom">Its size, in logical screens; by default what fits the monitor.</param>
    /// <exception cref="HostException">The display gives no window.</exception>
    public GameWindow(Display display, float? zoom = null)
    {
        var size = Screen.Size * (zoom ?? display.FittingZoom);
        var (width, height) = ((int)MathF.Round(size.X), (int)MathF.Round(size.Y));
        OpenGLRenderer.RequestBuffers();
        window = SDL_CreateWindow(TITLE, width, height, FLAGS | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is not null && OpenGLRenderer.TryCreate(window) is { } accelerated)
        {
            Renderer = accelerated;
        }
        else
        {
            Log.Warning($"OpenGL is not available. {SDL_GetError()}");
            SDL_DestroyWindow(window);
            window = SDL_CreateWindow(TITLE, width, height, FLAGS);
            Renderer = window is not null
                ? new SoftwareRenderer(window)
                : throw new HostException($"cannot open a window ({SDL_GetError()}).");
        }

        SDL_SetWindowMinimumSize(window, Screen.WIDTH / 2, Screen.HEIGHT / 2);
        cover = CoverWatch.Over(window);
        loss = display.WindowLoss;
        var (connection, number) = Xlib.Find(window);
        loss?.Watch(connection, number);
        Log.Info($"The window has {Viewport.Width} x {Viewport.Height} pixels; renderer: {Renderer.Name}.");
    }

    public IRenderer Renderer { get; }

    /// <summary>The size in real pixels.</summary>
    public Viewport Viewport
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new Viewport(Math.Max(1, width), Math.Max(1, height));
        }
    }

    public bool IsMinimised => has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED);

    /// <summary>Whether the keyboard's input goes to it, as it does to the window that the player is using.</summary>
    public bool IsFocused => has(SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS);

    /// <summary>Whether the system reports it wholly covered by other windows.</summary>
    public bool IsCovered => has(SDL_WindowFlags.SDL_WINDOW_OCCLUDED) || cover?.IsCovered == true;

    /// <summary>Whether the player has asked to close the window, or it is gone.</summary>
    public bool IsClosing { get; private set; }

    public void Show()
    {
        setIcon(Sprite.Load("Brand/icon"));
        SDL_ShowWindow(window);
        SDL_StartTextInput(window);
    }

    /// <summary>Takes in all that has happened to the window, and reports the player's part of it.</summary>
    public void PumpEvents(InputRouter input)
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            IsClosing |= happened.Type == SDL_EventType.SDL_EVENT_QUIT;
            new InputTranslator(input, Viewport, SDL_GetWindowPixelDensity(window)).Report(happened);
        }

        if (!IsClosing && loss?.IsLost == true)
        {
            Log.Info("The window has been destroyed from outside the game.");
            IsClosing = true;
        }
    }

    /// <summary>Sleeps until there is something for <see cref="PumpEvents"/>, or the time is up.</summary>
    public void WaitForEvent(TimeSpan timeout) => SDL_WaitEventTimeout(null, (int)timeout.TotalMilliseconds);

    public void Draw(Stage stage)
    {
        var viewport = Viewport;

        // New art means a change of scene, and the old one has left holes behind.
        stage.Forecast.Prepare(viewport.Density)?.ContinueWith(static _ => NativeHeap.Trim(), TaskScheduler.Default);
        stage.Draw(Renderer.BeginFrame(viewport), viewport, Renderer.Atlas);
        Renderer.Present();
    }

    public void Dispose()
    {
        cover?.Dispose();
        Renderer.Dispose();
        SDL_DestroyWindow(window);
    }

    private bool has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(window) & flag) != 0;

    private void setIcon(Sprite icon)
    {
        var image = icon.Rasterize(ICON_SIZE / icon.Size.X);
        var surface = SDL_CreateSurface(image.Width, image.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
        var layout = new SKImageInfo(image.Width, image.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        image.ReadPixels(layout, surface->pixels, surface->pitch);
        SDL_SetWindowIcon(window, surface);
        SDL_DestroySurface(surface);
    }
}
