/*
 * Runs WindowLoss against a fake Xlib made of two function pointers, so that X errors can be
 * raised without a server. The fake keeps the current handler in installed, and report calls
 * whatever is there, as the library would. Errors that WindowLoss does not take reach
 * libraryHandler, which counts them in passedOn. Unmanaged callbacks must be static, so this state
 * is static too and the constructor resets it for each case.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Velmora.Desktop.Windowing;

namespace Velmora.Desktop.Tests;

public sealed unsafe class WindowLossTests
{
    private const long CONNECTION = 0x5a10;
    private const ulong WINDOW = 0x400033;
    private const ulong GRAPHICS_CONTEXT = 0x400035;
    private const byte BAD_VALUE = 2;
    private const byte BAD_WINDOW = 3;
    private const byte BAD_DRAWABLE = 9;
    private const byte BAD_GC = 13;

    /// <summary>The handler that the fake library holds, which is at first its own.</summary>
    private static nint installed;
    private static int passedOn;
    private static nint synced;

    private readonly Xlib library = new() { SetErrorHandler = &setErrorHandler, Sync = &sync };

    public WindowLossTests()
    {
        installed = (nint)(delegate* unmanaged[Cdecl]<nint, WindowLoss.ErrorEvent*, int>)&libraryHandler;
        passedOn = 0;
        synced = 0;
    }

    /// <summary>
    /// Only both codes for a missing window or drawable count, and only with the watched connection
    /// and window. The other cases each change one of the three and must be passed on.
    /// </summary>
    [Theory]
    [InlineData(BAD_WINDOW, CONNECTION, WINDOW, true)]
    [InlineData(BAD_DRAWABLE, CONNECTION, WINDOW, true)]
    [InlineData(BAD_WINDOW, CONNECTION, WINDOW + 1, false)]
    [InlineData(BAD_WINDOW, CONNECTION + 1, WINDOW, false)]
    [InlineData(BAD_VALUE, CONNECTION, WINDOW, false)]
    public void AnErrorThatTheWindowIsGoneMarksItLostAndEveryOtherGoesOn(
        byte code, long connection, ulong resource, bool isLoss)
    {
        var before = installed;
        using (var loss = new WindowLoss(library))
        {
            loss.Watch((nint)CONNECTION, (nuint)WINDOW);
            report(code, connection, resource);

            Assert.Equal(isLoss, loss.IsLost);
            Assert.Equal(isLoss ? 0 : 1, passedOn);
        }

        // This is checked after the using block, since it is Dispose that puts the earlier handler
        // back.
        Assert.Equal(before, installed);
    }

    [Fact]
    public void OnceTheWindowIsLostWhatFollowsOnItsConnectionIsTakenUntilTheServerHasAnsweredAll()
    {
        var before = installed;
        var loss = new WindowLoss(library);
        loss.Watch((nint)CONNECTION, (nuint)WINDOW);

        report(BAD_WINDOW, CONNECTION, WINDOW);
        // This error names another resource and would normally go on, but after the loss it is
        // taken because it comes from the same connection.
        report(BAD_GC, CONNECTION, GRAPHICS_CONTEXT);
        Assert.Equal(0, passedOn);
        report(BAD_GC, CONNECTION + 1, GRAPHICS_CONTEXT);
        Assert.Equal(1, passedOn);

        // Dispose calls sync, which reports one more missing window. The count stays at 1 only if
        // WindowLoss's handler is still installed then, so it must wait for the server before
        // restoring the old one.
        loss.Dispose();
        Assert.Equal((nint)CONNECTION, synced);
        Assert.Equal(1, passedOn);
        Assert.Equal(before, installed);
    }

    /// <summary>An error as the library hands it to whatever handler it holds.</summary>
    private static void report(byte code, long connection, ulong resource)
    {
        var error = new WindowLoss.ErrorEvent
        {
            Display = (nint)connection,
            ResourceId = (nuint)resource,
            ErrorCode = code,
        };
        ((delegate* unmanaged[Cdecl]<nint, WindowLoss.ErrorEvent*, int>)installed)((nint)connection, &error);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static nint setErrorHandler(nint handler)
    {
        // Returns the handler it replaces, as XSetErrorHandler does; WindowLoss needs it to pass
        // errors on and to restore it.
        var replaced = installed;
        installed = handler;
        return replaced;
    }

    /// <summary>The server's answer to the window's destruction, which comes only as the client waits for it.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int sync(nint connection, int discard)
    {
        synced = connection;
        report(BAD_WINDOW, connection, WINDOW);
        return 1;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int libraryHandler(nint connection, WindowLoss.ErrorEvent* error)
    {
        passedOn++;
        return 0;
    }
}
