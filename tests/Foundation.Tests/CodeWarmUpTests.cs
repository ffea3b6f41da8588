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
}
