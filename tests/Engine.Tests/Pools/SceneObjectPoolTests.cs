/*
 * Checks that pooled scene objects are reused, dropped beyond the limit and found by name. Spark
 * adds a word to a shared list in each hook, so the list shows the order of events across the
 * sample and its copies. Destroy on a pooled object hands it back to its pool, and the Step that
 * follows lets real destruction take place.
 */
using System.Numerics;
using Velmora.Engine.Pools;
using Velmora.Engine.Scene;
using Velmora.TestHost;

namespace Velmora.Engine.Tests.Pools;

public sealed class SceneObjectPoolTests : SandboxStage
{
    private readonly List<string> hooks = [];

    [Fact]
    public void ObjectsAreReusedUpToTheLimitAndDestroyedBeyondIt()
    {
        var (sample, store, parent) = (new Spark(hooks), World.Add(new Node()), World.Add(new Node().At(1, 1)));
        var pool = new SceneObjectPool<Spark>(1, 1, sample, store);
        var (first, second) = (pool.Instantiate(new Vector2(3, 4), parent), sample.GetPooledCopy()!);
        // The parent stands at (1, 1), so this shows that the requested position is a world
        // position.
        Seen.Near(3, 4, first.WorldPosition);
        Assert.True(first.IsActiveInScene);

        first.Destroy();
        first.Destroy();
        second.Destroy();
        Step();

        // The pool keeps one object: first returns to it, and second finds it full and is
        // destroyed. The repeated Destroy on first adds no second "despawned".
        Assert.Equal(["created", "spawned", "spawned", "despawned", "destroyed"], hooks);
        Assert.True(first is { InPool: true, Active: false } && first.Parent == store && second.IsDestroyed);
        Assert.Same(first, first.GetPooledCopy());
    }

    [Fact]
    public void AnObjectThatTheSceneDestroyedIsNeverHandedOutAgain()
    {
        var pool = new SceneObjectPool<Spark>(0, 5, new Spark(hooks), World);
        var spark = pool.Instantiate(World);

        World.DestroyChildren();
        // The pool is offered an object that is already being destroyed with its parent, and it
        // must not keep it for the next request.
        spark.Destroy();
        Step();

        Assert.False(pool.Instantiate().IsDestroyed);
    }

    [Fact]
    public void AContainerRegistersItsEntriesAndThoseOfItsSubContainers()
    {
        var container = World.Add(new PoolContainer(new(2, 2, named("own"), "unused"), new(9, 9, null))
        {
            SubContainers = [new(new(9, 9, named("own")), new(1, 1, named("shared"), "given", UseObjectName: false))],
        });

        // Two copies of "own" and one of "shared" are made in advance. The entry without an object
        // and the second "own" add nothing.
        Assert.Equal(3, container.Children.Count);
        Assert.Equal("own", container.Pool!.Instantiate<Spark>("own").Name);
        Assert.Equal("shared", container.Pool.Instantiate<Spark>("given").Name);
        // Entries go by their object's name unless UseObjectName is false, so this key was
        // ignored.
        Assert.Throws<KeyNotFoundException>(() => container.Pool.Instantiate<Spark>("unused"));

        Spark named(string name) => new(hooks) { Name = name };
    }

    private sealed class Spark(List<string> hooks) : PoolSceneObject
    {
        public override void OnCreated() => hooks.Add("created");

        public override void OnSpawned() => hooks.Add("spawned");

        public override void OnDespawned() => hooks.Add("despawned");

        public override void OnDestroyed() => hooks.Add("destroyed");

        /// <summary>
        /// Copies get the same list, so their hooks are recorded along with those of the sample.
        /// </summary>
        protected override PoolSceneObject BuildAnother() => new Spark(hooks);
    }
}
