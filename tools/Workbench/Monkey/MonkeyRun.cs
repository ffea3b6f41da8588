/*
 * Plays one game from a seed: a hand acts, mishaps strike and an inspector checks, all sharing one
 * random stream and one journal. Time is cut into stretches; after each, the services are mended,
 * a way back to a working planet must be found, and the save is checked. The first exception ends
 * Play, and the journal and ToString still tell how far it came.
 */
using Velmora.Foundation.Settings;
using Velmora.Sandbox;
using Velmora.TestHost;

namespace Velmora.Workbench.Monkey;

/// <summary>One game played at random. The seed decides the save, the settings and every action.</summary>
internal sealed class MonkeyRun(int seed)
{
    private const int MINUTES_BETWEEN_WAYS_BACK = 5;
    private const int ACTIONS_PER_PICTURE = 25;
    private const string LINK = "https://example.org/";

    private static readonly (string Name, SavedGame? Save)[] starts =
    [
        ("new", Saves.None),
        ("tutorial", Saves.OneShaft with { Coins = 20_000, TutorialStep = 5 }),
        ("early", Saves.Running with { Coins = 1e12, Gold = 3000 }),
        ("mid-game", Saves.MidGame),
        ("late", Saves.Full),
    ];

    public Journal Journal { get; } = new();

    /// <summary>
    /// The cast keeps the index in range for negative seeds: 7 gives 2, "early", and -1 gives 0,
    /// "new".
    /// </summary>
    private (string Name, SavedGame? Save) Start => starts[(uint)seed % starts.Length];

    /// <summary>
    /// With five starts and two modes, seeds 1 to 10 cover every pairing once.
    /// </summary>
    private bool IsQaMode => seed % 2 != 0;

    /// <summary>Throws at the first thing that breaks. The ways back to a planet come on top of the time.</summary>
    public void Play(int minutes)
    {
        var settings = new GameSettings { QaMode = IsQaMode, Links = new() { StorePage = LINK } };
        var options = new GameOptions { Seed = seed, Settings = settings, StopsBeforeStartUp = true };
        using var game = TestGame.Start(Start.Save, options);
        // The complement, so seed 1 gives -2 here and the player doesn't draw from the number the
        // game was given.
        var random = new Random(~seed);
        var inspector = new Inspector(game, Journal);
        var hand = new Hand(game, random, Journal);
        var mishaps = new Mishaps(game, random, Journal, inspector);
        // Twelve minutes make stretches of 5, 5 and 2.
        for (var left = minutes; left > 0; left -= MINUTES_BETWEEN_WAYS_BACK)
        {
            var end = Journal.Frames + SandboxHost.FramesIn(60 * Math.Min(left, MINUTES_BETWEEN_WAYS_BACK));
            while (Journal.Frames < end)
            {
                hand.Act(meanwhile: mishaps.Interrupt);
                mishaps.MaybeStrike();
                inspector.CheckAmounts();
                if (random.OneIn(ACTIONS_PER_PICTURE))
                {
                    inspector.CheckPicture();
                }
            }

            // Comes before the way back, so that a fault set earlier can't be what blocks it.
            mishaps.MendServices();
            new WayBack(game, hand, Journal).Walk();
            inspector.CheckSave();
        }

        Journal.Note($"end with {game.User.Coins} coins and {game.User.Gold} gold");
    }

    public override string ToString() =>
        $"seed {seed} ({Start.Name}{(IsQaMode ? ", QA" : "")}): {Journal.Count} events, {Journal.Frames} frames, "
        + $"{Journal.Popups.Count} kinds of popup, fingerprint {Journal.Fingerprint}";
}
