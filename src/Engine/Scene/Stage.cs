using System.Numerics;
using SkiaSharp;
using Velmora.Engine.Animation;
using Velmora.Engine.Assets;
using Velmora.Engine.Drawing;
using Velmora.Engine.Input;
using Velmora.Engine.Widgets;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Routines;

namespace Velmora.Engine.Scene;

/// <summary>The running scene: it owns the tree, steps it frame by frame and draws it.</summary>
public sealed class Stage : IDisposable
{
    private static Stage? current;

    private readonly List<Node> layers = [];
    private readonly List<SceneObject> updated = [];
    private readonly Queue<SceneObject> starting = [];
    private readonly Queue<Node> doomed = [];
    private readonly Painter painter = new();
    private CoroutineRunner runner;
    private Func<Node>? buildScene;
    private bool isReloadDue;

    public Stage(IServiceProvider services)
    {
        current = this;
        Services = services;
        Input = new InputRouter(WidgetAt);
        runner = new CoroutineRunner();
        Root.Enter(this);
        Root.RefreshActivity();
    }

    /// <summary>Raised each frame before any scene object is updated.</summary>
    public event Action? Ticked;

    /// <summary>Raised with true when the host stops the frames, and with false before it goes on.</summary>
    public event Action<bool>? PauseChanged;

    public static Stage Current => current ?? throw new InvalidOperationException("No scene is running.");

    public Node Root { get; } = new() { Name = "" };

    public IServiceProvider Services { get; }

    public InputRouter Input { get; }

    public Forecast Forecast { get; } = new();

    public bool IsPaused
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                foreach (var listener in Delegate.EnumerateInvocationList(PauseChanged))
                {
                    Log.Guard(value, listener);
                }
            }
        }
    }

    /// <summary>The pace that the host is asked to keep, in frames a second.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Whether the game has asked its host to end it.</summary>
    public bool IsQuitRequested { get; private set; }

    internal List<Camera> Cameras { get; } = [];

    internal TweenPlayer Tweens { get; } = new();

    public void LoadScene(Func<Node> build)
    {
        buildScene = build;
        Root.Add(build());
    }

    /// <summary>At the end of this frame, destroys every node and builds the scene anew. Services live on.</summary>
    public void ReloadScene() => isReloadDue = true;

    /// <summary>Asks the host to end the game after this frame, as if its window had been closed.</summary>
    public void Quit() => IsQuitRequested = true;

    public void Step(TimeSpan elapsed)
    {
        GameTime.Advance(elapsed);
        Input.Dispatch();
        Ambient.Current.MainThread.Drain();
        foreach (var listener in Delegate.EnumerateInvocationList(Ticked))
        {
            Log.Guard(listener);
        }

        startNewcomers();
        for (var i = 0; i < updated.Count; i++)
        {
            updated[i].Update();
        }

        Ambient.Current.Routines.Advance();
        Tweens.Advance();
        reloadIfDue();

        // What was made during this frame is about to be drawn, so it must have started.
        do
        {
            destroyDoomed();
            startNewcomers();
        }
        while (doomed.Count > 0);
    }

    /// <summary>Does now the layout of the shown canvases, which drawing would otherwise do as it goes.</summary>
    public void LayOut()
    {
        foreach (var layer in layers)
        {
            if (layer is Canvas { IsShown: true } canvas)
            {
                _ = canvas.Size;
            }
        }
    }

    /// <summary>Lays out and draws the scene onto a surface of the given size in real pixels.</summary>
    public void Draw(SKCanvas canvas, Viewport viewport, Atlas? atlas = null)
    {
        using var frame = painter.BeginFrame(canvas, viewport, atlas);
        for (var i = 0; i < layers.Count; i++)
        {
            if (layers[i] is ILayer { IsShown: true } layer)
            {
                layers[i].Paint(painter, layer.View, opacity: 1);
            }
        }
    }

    /// <summary>The frontmost collider of the worlds under a point of the screen.</summary>
    public Node? Pick(Vector2 point) => hitTest(point, static layer => layer is CameraLayer);

    /// <summary>The widget that a press at a point of the screen would reach.</summary>
    public Widget? WidgetAt(Vector2 point) =>
        hitTest(point, static layer => layer is Canvas { Interactive: true }) as Widget;

    public void Dispose()
    {
        clear();
        painter.Dispose();
        current = null;
    }

    internal void Register(Node node)
    {
        if (node is ILayer layer)
        {
            layers.Insert(layers.FindLastIndex(other => ((ILayer)other).Order <= layer.Order) + 1, node);
        }
        else if (node is Camera camera)
        {
            Cameras.Add(camera);
        }
    }

    internal void ScheduleStart(SceneObject newcomer) => starting.Enqueue(newcomer);

    internal void ScheduleDestruction(Node node) => doomed.Enqueue(node);

    private Node? hitTest(Vector2 point, Predicate<Node> listens)
    {
        // The bars beside the screen show nothing, so nothing that reaches under them may be hit there.
        if (!Screen.Bounds.Contains(point))
        {
            return null;
        }

        for (var i = layers.Count - 1; i >= 0; i--)
        {
            var layer = layers[i];
            if (((ILayer)layer).IsShown && listens(layer) && layer.HitTest(layer.FromScreen(point)) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private void startNewcomers()
    {
        while (starting.TryDequeue(out var newcomer))
        {
            if (newcomer.Start())
            {
                updated.Add(newcomer);
            }
        }
    }

    private void destroyDoomed()
    {
        if (doomed.Count == 0)
        {
            return;
        }

        while (doomed.TryDequeue(out var node))
        {
            node.DestroyNow();
        }

        updated.RemoveAll(static it => it.IsDestroyed);
        layers.RemoveAll(static it => it.IsDestroyed);
        Cameras.RemoveAll(static it => it.IsDestroyed);
    }

    private void reloadIfDue()
    {
        if (isReloadDue && buildScene is not null)
        {
            isReloadDue = false;
            clear();
            runner = new CoroutineRunner();
            LoadScene(buildScene);
        }
    }

    private void clear()
    {
        Root.DestroyChildren();
        destroyDoomed();
        runner.Dispose();
    }
}
