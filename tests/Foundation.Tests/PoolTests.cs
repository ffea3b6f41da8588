/*
 * Checks `ObjectPool`, which hands out and takes back objects of one type, and `Pool`, which finds
 * the right pool by type and name. Objects go back through their own `Destroy`, and `InPool` tells
 * whether the pool kept them.
 */
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Pools;

namespace Velmora.Foundation.Tests;

public sealed class PoolTests : SandboxTest
{
    [Fact]
    public void APoolKeepsEachReturnedObjectOnceUpToItsLimit()
    {
        var pool = new ObjectPool<Ore>(minSize: 1, maxSize: 2);
        Ore[] ores = [pool.Instantiate(), pool.Instantiate(), pool.Instantiate()];
        // The first object is returned twice but takes one place. With the second the limit of 2
        // is reached, so the third is not kept.
        foreach (var index in new[] { 0, 0, 1, 2 })
        {
            ores[index].Destroy();
        }

        Assert.Equal([true, true, false], ores.Select(ore => ore.InPool));
        // The object returned last comes out first. After these two the pool is empty and has to
        // make a new one.
        Assert.Same(ores[1], pool.Instantiate());
        Assert.Same(ores[0], ores[1].GetPooledCopy());
        Assert.False(ores[0].InPool);
        Assert.DoesNotContain(pool.Instantiate(), ores);
    }

    [Fact]
    public void TheRegistryServesTheFirstEntryOfEachTypeAndName()
    {
        var gold = new Ore { Value = 5 };
        var pool = new Pool(
            new PoolData(gold, 1, 2, "gold"),
            new PoolData(new Ore { Value = 9 }, 1, 2, "gold"),
            new PoolData(typeof(string), 1, 2, "not pooled"),
            new PoolData(typeof(ProtoPoolObject), 0, 2, "plain"));

        var clone = pool.Instantiate<Ore>("gold");
        Assert.Equal((5, gold), (clone.Value, clone.Prototype));
        Assert.Null(pool.Instantiate<ProtoPoolObject>("plain").Prototype);
        // The name exists, but under another type. The lookup throws and also logs the one error
        // of this test.
        Assert.Throws<KeyNotFoundException>(() => pool.Instantiate<Ore>("plain"));
        Assert.StartsWith("No object pooled with name plain of type ", Assert.Single(Host.Log.At(LogLevel.Error)));
    }

    private sealed class Ore : ProtoPoolObject
    {
        public int Value { get; init; }
    }
}
