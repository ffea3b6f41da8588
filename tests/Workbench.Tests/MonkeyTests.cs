using Velmora.Workbench.Monkey;

namespace Velmora.Workbench.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void ASeedReplaysTheSame()
    {
        var (first, second) = (new MonkeyRun(seed: 7), new MonkeyRun(seed: 7));

        first.Play(minutes: 2);
        second.Play(minutes: 2);

        Assert.Equal(first.ToString(), second.ToString());
    }
}
