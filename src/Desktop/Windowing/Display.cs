using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Velmora.Engine.Scene;
using Velmora.Foundation.Hosting;
using Velmora.Online.Analytics;
using static SDL.SDL3;

namespace Velmora.Desktop.Windowing;

/// <summary>The connection to the desktop. It outlives every window and the sound device. Main thread only.</summary>
public sealed unsafe class Display : IScreenSleep, IDisposable
{
    /// <summary>How much of the monitor a new window may take; the rest is for its title bar and some air.</summary>
    private const float SHARE_OF_MONITOR = 0.9f;
    private const float LARGEST_FIRST_ZOOM = 1.5f;

    /// <summary>Read by SDL's X11 driver, though its headers give it no name.</summary>
    private const string X11_XINPUT2_HINT = "SDL_VIDEO_X11_XINPUT2";

    /// <exception cref="HostException">There is no display.</exception>
    public Display()
    {
        NativeHeap.Tune();
        SDL_SetLogOutputFunction(&writeToLog, 0);
        SDL_SetHint(SDL_HINT_APP_NAME, GameWindow.TITLE);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        if (OperatingSystem.IsLinux())
        {
            // Left to choose, SDL would settle for a driver that shows nothing. X11 comes first because Wayland never
            // says that a window was minimised.
            var hasWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not null;
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, hasWayland ? "x11,wayland" : "x11");

            // A window manager grabs the button to focus the window it lands on, and hands the press back. When the
            // release has come with it, as a touchpad's tap sends them, SDL's XInput2 path reports press and release
            // twice, and one click is two. The plain X events report each click once, and the game needs nothing
            // that XInput2 adds (touches, pens, smooth scrolling): a touch still arrives as the pointer's press.
            SDL_SetHint(X11_XINPUT2_HINT, "0");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new HostException($"there is no display to open a window on ({SDL_GetError()}).");
        }

        WindowLoss = WindowLoss.Listen();
    }

    /// <summary>Where the X server says that a window is gone, on a display that it serves.</summary>
    internal WindowLoss? WindowLoss { get; }

    /// <summary>How many times the logical screen a new window measures, so that it fits the main monitor.</summary>
    public float FittingZoom
    {
        get
        {
            var monitor = SDL_GetPrimaryDisplay();
            SDL_Rect room;
            if (!SDL_GetDisplayUsableBounds(monitor, &room))
            {
                return 1;
            }

            var fitting = SHARE_OF_MONITOR * Math.Min((float)room.w / Screen.WIDTH, (float)room.h / Screen.HEIGHT);
            return Math.Min(fitting, LARGEST_FIRST_ZOOM * Math.Max(1, SDL_GetDisplayContentScale(monitor)));
        }
    }

    void IScreenSleep.Prevent() => SDL_DisableScreenSaver();

    public void Dispose()
    {
        WindowLoss?.Dispose();
        SDL_Quit();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void writeToLog(nint userData, int category, SDL_LogPriority priority, byte* message) =>
        Log.Info($"SDL: {PtrToStringUTF8(message)}");
}
