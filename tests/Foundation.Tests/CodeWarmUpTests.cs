using System.Runtime;
using System.Runtime.CompilerServices;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Tests.WarmUpFixture;

namespace Velmora.Foundation.Tests;

public sealed class CodeWarmUpTests : SandboxTest
{
    /// <summary>What cannot be readied ahead must be passed over, or the player's log would report a fault.</summary>
    [Fact]
    public async Task EveryKindOfMemberIsReadiedOrPassedOverWithoutAFault()
    {
        await CodeWarmUp.Start(typeof(CodeWarmUpTests).Assembly, typeof(Plain).Namespace!);

        Assert.Empty(Host.Log.At(LogLevel.Fault));
    }

    /// <summary>
    /// Readied code is not compiled again on its first call: a type's own and that of the generic base it derives from.
    /// A generic type that nothing there derives from is left to its first call, which shows that compiling is seen.
    /// </summary>
    [Fact]
    public async Task ATypeAndItsGenericBaseAreReadiedAndOtherGenericCodeIsLeftToItsFirstCall()
    {
        await CodeWarmUp.Start(typeof(CodeWarmUpTests).Assembly, typeof(Plain).Namespace!);

        var compiled = (own: compiledBy(() => new Plain().Sides()), inherited: compiledBy(() => new Plain().Name));

        Assert.Equal((0, 0), compiled);
        Assert.NotEqual(0, compiledBy(() => new Box<int>().Content));
    }

    // The methods compiled on this thread while the call runs; the call's own is compiled beforehand.
    private static long compiledBy<T>(Func<T> call)
    {
        RuntimeHelpers.PrepareMethod(call.Method.MethodHandle);
        var before = JitInfo.GetCompiledMethodCount(currentThread: true);
        call();
        return JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }
}
