using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Velmora.Desktop.Windowing;

/// <summary>
/// Hears from the X server that the game's window is gone, as when another program has destroyed it. SDL and the
/// OpenGL driver know nothing of that and go on using the window, and the server answers each use with an error, on
/// which the client library's own handler would end the process. So the library's errors come here while the display is
/// open: one that says that the window doesn't exist marks it lost, and from then on every error on its connection is
/// taken for what follows from that. Every other goes on to the handler that was there before.
/// </summary>
/// <remarks>
/// The library has one handler for the whole process, and it takes nothing of its caller's own, so there is one watch
/// at a time. It is set once SDL has started, over SDL's own; SDL and the driver set handlers of theirs around a few
/// calls and put back the one they found.
/// </remarks>
internal sealed unsafe class WindowLoss : IDisposable
{
    private const byte BAD_WINDOW = 3;
    private const byte BAD_DRAWABLE = 9;

    private static WindowLoss? serving;
    private static delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int> previous;

    private readonly Xlib x;
    private nint connection;
    private nuint window;
    private volatile bool isLost;

    internal WindowLoss(Xlib x)
    {
        this.x = x;
        serving = this;
        var handler = (delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int>)&handle;
        previous = (delegate* unmanaged[Cdecl]<nint, ErrorEvent*, int>)x.SetErrorHandler((nint)handler);
    }

    /// <summary>Whether the server has said that the watched window doesn't exist.</summary>
    public bool IsLost => isLost;

    /// <summary>A watch over the errors on the X server's connections, where SDL draws on one.</summary>
    public static WindowLoss? Listen() => Xlib.Load() is { } x ? new WindowLoss(x) : null;

    /// <summary>Takes the window that has this number on this connection for the game's.</summary>
    public void Watch(nint connection, nuint window) => (this.connection, this.window) = (connection, window);

    /// <summary>
    /// Puts back the handler that was there before, once the server has answered all that was sent on the watched
    /// connection: the errors that the window's own destruction brings are still on their way until then.
    /// </summary>
    public void Dispose()
    {
        if (connection != 0)
        {
            x.Sync(connection, 0);
        }

        x.SetErrorHandler((nint)previous);
        serving = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int handle(nint connection, ErrorEvent* error)
    {
        if (serving is { } watch && connection == watch.connection && (watch.isLost || watch.saysGone(*error)))
        {
            watch.isLost = true;
            return 0;
        }

        return previous(connection, error);
    }

    private bool saysGone(in ErrorEvent error) =>
        error.ResourceId == window && error.ErrorCode is BAD_WINDOW or BAD_DRAWABLE;

    /// <summary>The C library's report of an error, as its handler is given it.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
