namespace Velmora.Game.World.Minigame;

/// <summary>The scene of one round, over the whole screen until its result popup closes.</summary>
public sealed class MiniGameView : Canvas
{
    public MiniGameView()
        : base(DrawOrder.MINI_GAME)
    {
        Add(new Poster("Minigame/backdrop"));
        Rocket = Add(new RocketController(Input));
        Screen = Add(new MiniGameScreen(Rocket));
        Add(Input);
    }

    public MiniGameInput Input { get; } = new();

    public RocketController Rocket { get; }

    public MiniGameScreen Screen { get; }

    public void Init(Minigame minigame)
    {
        Rocket.Init(minigame.MaxAmount, minigame.MinAmout);
        Screen.Init();
        Screen.Show();
        Rocket.OnGameOver += (_, coins) =>
        {
            Screen.Hide();
            minigame.Finish(new State(Won: coins > 0, coins, Destroy));
        };
        minigame.ShouldStart += Rocket.StartGame;

        // The video before a round also ends when the game is closed on it.
        WhenDestroyed(() => minigame.ShouldStart -= Rocket.StartGame);
    }
}
