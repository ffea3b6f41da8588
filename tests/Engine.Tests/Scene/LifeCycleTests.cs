/*
 * Checks when nodes get their hooks, and what ends or survives when nodes are destroyed, code
 * throws or a scene is reloaded. Probe writes its name and the hook into a list registered as a
 * service, and the tests add their own entries to the same list. take returns the entries as one
 * text and empties the list, so each assertion covers only what happened since the last take. Time
 * moves only through Step and Run.
 */
using Microsoft.Extensions.DependencyInjection;
using Velmora.Engine.Animation;
using Velmora.Engine.Scene;
using Velmora.Foundation.Routines;
using Velmora.Sandbox;
using Velmora.TestHost;

namespace Velmora.Engine.Tests.Scene;

public sealed class LifeCycleTests() : SandboxStage(services => services.AddSingleton<List<string>>())
{
    private List<string> Calls => Stage.Services.GetRequiredService<List<string>>();

    [Fact]
    public void HooksComeInOrder()
    {
        var parent = World.Add(new Probe("parent") { new Probe("child") });
        // Injection and enabling go from parent to child, while creation goes from child to
        // parent, so a parent can rely on finished children in OnCreated.
        Assert.Equal(
            "parent injected, child injected, child created, parent created, parent enabled, child enabled", take());

        Step();
        Assert.Equal("parent started, child started, parent updated, child updated", take());

        parent.Destroy();
        parent.Destroy();
        // Destroy only marks the node. It is updated once more in the next step and taken down at
        // the end of it, and the second call changes nothing.
        Assert.False(parent.IsDestroyed);
        Step(2);
        Assert.Equal(
            "parent updated, child updated, parent disabled, child disabled, parent destroyed, child destroyed",
            take());
        Assert.Empty(World.Children);
    }

    [Fact]
    public void AnInactiveNodeStartsOnlyOnceItIsActive()
    {
        var holder = World.Add(new Node(new Probe("a")).Hidden());
        Step();
        // A hidden node is injected and created but neither enabled nor started.
        Assert.Equal("a injected, a created", take());

        for (var round = 0; round < 2; round++)
        {
            holder.Active = true;
            Step();
            holder.Active = false;
            Step();
        }

        // The second round has no "started": starting happens once in a node's life, enabling each
        // time.
        Assert.Equal("a enabled, a started, a updated, a disabled, a enabled, a updated, a disabled", take());
    }

    [Fact]
    public void AChildThatLeavesWhenDisabledDoesNotHideTheNewsFromItsSibling()
    {
        var leaver = new Probe("leaver");
        var holder = World.Add(new Node(leaver, new Probe("sibling")));
        // Moving to World changes the holder's children while they are being told, and a plain
        // walk by index would then skip the sibling.
        leaver.Hook = hook => _ = hook == "disabled" ? World.Add(leaver) : null;

        holder.Active = false;

        Assert.Contains("sibling disabled", Calls);
    }

    [Fact]
    public void RoutinesTweensAndSubscriptionsEndWithTheirOwner()
    {
        var processor = new AsyncProcessor();
        var node = World.Add(new Node { processor });
        processor.After(0.1, () => Calls.Add("routine"));
        node.FadeTo(0, 0.1f).OnComplete(() => Calls.Add("tween"));
        processor.WhenDestroyed(() => Calls.Add("clean-up"));

        node.Destroy();
        // One second is well beyond the 0.1 s of the routine and the tween, so either would have
        // shown up if it were still running.
        Run(1);
        // The node is already gone, so the action must run at once, as nothing would call it
        // later.
        node.WhenDestroyed(() => Calls.Add("late clean-up"));

        Assert.Equal("clean-up, late clean-up", take());
        Assert.True(node.Add(new Node()).IsDestroyed);
    }

    [Fact]
    public void WhatThrowsIsLoggedAndTheRestGoesOn()
    {
        // Assigning to the discard turns the conditional into a statement, which is what lets it
        // throw inside an Action.
        World.Add(new Probe("bad") { Hook = hook => _ = hook == "updated" ? throw new IOException("in update") : 0 });
        World.Add(new Probe("good"));
        Stage.Ticked += () => throw new IOException("in tick");
        Stage.Ticked += () => Calls.Add("ticked");
        Stage.PauseChanged += _ => throw new IOException("in pause");
        Stage.PauseChanged += _ => Calls.Add("saved");
        World.Animate(1, _ => throw new IOException("in tween"));

        Stage.IsPaused = true;
        // The test stage gathers what was logged during the step and throws it as one exception,
        // so all four messages are expected in a single report.
        var report = Assert.Throws<GameFaultException>(() => Step()).Message;

        Assert.All(["in update", "in tick", "in pause", "in tween"], text => Assert.Contains(text, report));
        Assert.All(["good updated", "ticked", "saved"], call => Assert.Contains(call, Calls));
    }

    [Fact]
    public void ReloadingReplacesTheSceneAndEndsItsLooseRoutines()
    {
        var generation = 0;
        Stage.LoadScene(() => new Probe($"{++generation}"));
        // This routine belongs to no node, so only the change of scene can end it.
        new ScheduleTask(() => Calls.Add("stale"), 0.01f).Start();
        take();

        Stage.ReloadScene();
        // With no time passing, the stale routine cannot come due before the old scene is
        // replaced.
        Stage.Step(TimeSpan.Zero);
        Assert.EndsWith("1 disabled, 1 destroyed, 2 injected, 2 created, 2 enabled, 2 started", take());

        new ScheduleTask(() => Calls.Add("fresh"), 0.01f).Start();
        Step();
        // One step is longer than 0.01 s, so the stale routine would have run here as well had it
        // survived the reload.
        Assert.Equal("2 updated, fresh", take());
        Assert.Null(Engine.Scene.Camera.Main);
    }

    private string take()
    {
        var text = string.Join(", ", Calls);
        Calls.Clear();
        return text;
    }

    private sealed class Probe(string name) : Node
    {
        /// <summary>
        /// Starts as a list of its own, so that note works even before Construct puts the shared
        /// one in its place.
        /// </summary>
        private List<string> calls = [];

        public Action<string>? Hook { get; set; }

        [Inject]
        public void Construct(List<string> record)
        {
            calls = record;
            note("injected");
        }

        protected override void OnCreated() => note("created");

        protected override void OnEnabled() => note("enabled");

        protected override void OnStart() => note("started");

        protected override void OnUpdate() => note("updated");

        protected override void OnDisabled() => note("disabled");

        protected override void OnDestroyed() => note("destroyed");

        private void note(string hook)
        {
            // Recorded before Hook runs, so the entry is kept even when Hook throws.
            calls.Add($"{name} {hook}");
            Hook?.Invoke(hook);
        }
    }
}
