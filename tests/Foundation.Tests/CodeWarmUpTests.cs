using System.Runtime.InteropServices;
using Velmora.Foundation.Hosting;

namespace Velmora.Foundation.Tests
{
    public sealed class CodeWarmUpTests : SandboxTest
    {
        /// <summary>What cannot be readied ahead must be passed over, or the player's log would report a fault.</summary>
        [Fact]
        public async Task EveryKindOfMemberIsReadiedOrPassedOverWithoutAFault()
        {
            await CodeWarmUp.Start(typeof(CodeWarmUpTests).Assembly, typeof(WarmUpFixture.Plain).Namespace!);

            Assert.Empty(Host.Log.At(LogLevel.Error));
        }
    }
}

#pragma warning disable SA1403, SA1649, CA1812
namespace Velmora.Foundation.Tests.WarmUpFixture
{
    internal delegate int Measure(string text);

    internal interface IShape
    {
        int Corners { get; }

        int Twice() => Corners * 2;
    }

    internal abstract class Shape
    {
        public abstract int Sides();
    }

    internal sealed class Plain : Shape
    {
        public override int Sides() => 4;

        public T Echo<T>(T value) => value;

        [DllImport("libc", EntryPoint = "getpid")]
        private static extern int processId();
    }

    internal sealed class Box<T>
    {
        public T? Content { get; set; }
    }
}
