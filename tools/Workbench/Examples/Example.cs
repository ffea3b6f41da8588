using Velmora.Engine.Widgets;
using Velmora.Game;
using Velmora.Game.World.Audio;
using Velmora.TestHost;

namespace Velmora.Workbench.Examples;

/// <summary>A scene that shows a part of the library at work, with a script that plays it. Found by itself.</summary>
internal abstract class Example(string name)
{
    /// <summary>How to start the game that an example runs in.</summary>
    public static GameOptions Options { get; } = new() { StopsBeforeStartUp = true };

    public string Name => name;

    /// <summary>Whether it leaves anything on screen worth a picture.</summary>
    public virtual bool IsSeen => true;

    /// <summary>Plays in place of the game's own scene, with the game's services.</summary>
    /// <returns>What the example logged.</returns>
    public IReadOnlyList<string> Run(TestGame game)
    {
        // Hidden first, so that the game's start-up never begins.
        game.Stage.Root.Children[0].Active = false;
        game.Stage.Root.DestroyChildren();
        game.Step();
        game.Stage.Root.Add(new AudioManager());

        var earlierLines = game.Host.Log.Lines.Count;
        Play(game);
        return [.. game.Host.Log.Lines.Skip(earlierLines)];
    }

    /// <summary>Puts a dialog in the middle of a starry sky.</summary>
    protected static void Present(TestGame game, Widget dialog)
    {
        game.Stage.Root.Add(new Canvas(DrawOrder.POPUPS) { new Image("Map/backdrop"), dialog });
        game.Step();
    }

    protected abstract void Play(TestGame game);
}
