/*
 * Binds functions of the X client library at run time, so that the game also starts where the
 * library is absent. Load gives either a complete table of calls or null; WindowLoss builds on it
 * to replace the error handler and to sync. Find stands apart: it asks only SDL, and works without
 * a loaded table.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velmora.Desktop.Windowing;

/// <summary>The few calls of the X client library that the game makes itself, found where SDL found it.</summary>
internal sealed unsafe class Xlib
{
    public delegate* unmanaged[Cdecl]<nint, nint> DisplayString;
    public delegate* unmanaged[Cdecl]<nint, nint> OpenDisplay;
    public delegate* unmanaged[Cdecl]<nint, nuint, nint, int> SelectInput;
    public delegate* unmanaged[Cdecl]<nint, int> Flush;
    /// <summary>
    /// The second argument says whether to discard the events still queued; zero keeps them for SDL
    /// to read.
    /// </summary>
    public delegate* unmanaged[Cdecl]<nint, int, int> Sync;
    public delegate* unmanaged[Cdecl]<nint, int> Pending;
    public delegate* unmanaged[Cdecl]<nint, nint*, int> NextEvent;
    public delegate* unmanaged[Cdecl]<nint, int> CloseDisplay;
    /// <summary>
    /// Returns the handler that was set before, which WindowLoss keeps to pass errors on and to put
    /// back at the end.
    /// </summary>
    public delegate* unmanaged[Cdecl]<nint, nint> SetErrorHandler;

    /// <summary>The library, where SDL draws on the X server and the library has every call.</summary>
    public static Xlib? Load()
    {
        // The driver's name is known only after SDL_Init, so this has to be called later than
        // that. Under Wayland the result is null, even if the library is installed.
        if (SDL_GetCurrentVideoDriver() != "x11" || !NativeLibrary.TryLoad("libX11.so.6", out var library))
        {
            return null;
        }

        // A missing function gives 0, which becomes a null pointer in the table and is caught by
        // the check below.
        nint find(string function) => NativeLibrary.TryGetExport(library, function, out var address) ? address : 0;
        Xlib x = new()
        {
            DisplayString = (delegate* unmanaged[Cdecl]<nint, nint>)find("XDisplayString"),
            OpenDisplay = (delegate* unmanaged[Cdecl]<nint, nint>)find("XOpenDisplay"),
            SelectInput = (delegate* unmanaged[Cdecl]<nint, nuint, nint, int>)find("XSelectInput"),
            Flush = (delegate* unmanaged[Cdecl]<nint, int>)find("XFlush"),
            Sync = (delegate* unmanaged[Cdecl]<nint, int, int>)find("XSync"),
            Pending = (delegate* unmanaged[Cdecl]<nint, int>)find("XPending"),
            NextEvent = (delegate* unmanaged[Cdecl]<nint, nint*, int>)find("XNextEvent"),
            CloseDisplay = (delegate* unmanaged[Cdecl]<nint, int>)find("XCloseDisplay"),
            SetErrorHandler = (delegate* unmanaged[Cdecl]<nint, nint>)find("XSetErrorHandler"),
        };
        // One missing call rejects the whole table, so its users can call any field without a null
        // check.
        return x.DisplayString is null || x.OpenDisplay is null || x.SelectInput is null || x.Flush is null
            || x.Sync is null || x.Pending is null || x.NextEvent is null || x.CloseDisplay is null
            || x.SetErrorHandler is null
                ? null
                : x;
    }

    /// <summary>SDL's connection to the server and the server's number for the window, or zeros.</summary>
    public static (nint Connection, nuint Window) Find(SDL_Window* window)
    {
        var properties = SDL_GetWindowProperties(window);
        // A window on another driver lacks these properties and gets the zero defaults; WindowLoss
        // then skips its sync on disposal.
        return ((nint)SDL_GetPointerProperty(properties, SDL_PROP_WINDOW_X11_DISPLAY_POINTER, 0),
            (nuint)SDL_GetNumberProperty(properties, SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0));
    }
}
