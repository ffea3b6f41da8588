using System.Runtime.InteropServices;
using SDL;

namespace Velmora.Desktop.Windowing;

/// <summary>
/// Whether the X server finds a window wholly covered by others. SDL doesn't ask, so the watch keeps a connection to the
/// server of its own, on which it hears of nothing but that window's visibility. Main thread only.
/// </summary>
internal sealed unsafe class CoverWatch : IDisposable
{
    private const long VISIBILITY_CHANGE_MASK = 1 << 16;
    private const int VISIBILITY_NOTIFY = 15;
    private const int VISIBILITY_FULLY_OBSCURED = 2;

    /// <summary>The size of the C library's event, whatever kind it holds.</summary>
    private const int EVENT_WORDS = 24;

    private readonly Xlib x;
    private readonly nint connection;
    private bool isCovered;

    private CoverWatch(Xlib x, nint connection, nuint window)
    {
        this.x = x;
        this.connection = connection;
        x.SelectInput(connection, window, (nint)VISIBILITY_CHANGE_MASK);
        x.Flush(connection);
    }

    /// <summary>What the server last said; a window that is only partly covered, or that it hasn't spoken of, is not.</summary>
    public bool IsCovered
    {
        get
        {
            var happened = stackalloc nint[EVENT_WORDS];
            while (x.Pending(connection) > 0)
            {
                x.NextEvent(connection, happened);
                var visibility = (VisibilityEvent*)happened;
                if (visibility->Type == VISIBILITY_NOTIFY)
                {
                    isCovered = visibility->State == VISIBILITY_FULLY_OBSCURED;
                }
            }

            return isCovered;
        }
    }

    /// <summary>A watch over the window, where it is one of the X server's and the server can be reached.</summary>
    public static CoverWatch? Over(SDL_Window* window)
    {
        if (Xlib.Load() is not { } x)
        {
            return null;
        }

        var (shared, number) = Xlib.Find(window);
        if (shared == 0 || number == 0)
        {
            return null;
        }

        // The same server as SDL's, by the name under which SDL reached it.
        var connection = x.OpenDisplay(x.DisplayString(shared));
        return connection == 0 ? null : new CoverWatch(x, connection, number);
    }

    public void Dispose() => x.CloseDisplay(connection);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct VisibilityEvent
    {
        public readonly int Type;
        public readonly nuint Serial;
        public readonly int SendEvent;
        public readonly nint Display;
        public readonly nuint Window;
        public readonly int State;
    }
}
