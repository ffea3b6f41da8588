/*
 * Makes the surroundings of the game misbehave at random: long frames, pauses, clock changes,
 * failing services, a lost connection, restarts and kills. MaybeStrike draws at most one mishap
 * per call, and the journal notes each with its details. Faults pile up over several calls until
 * MendServices clears them. A restart or kill first tells the inspector what to expect, then
 * relaunches and attaches it to the new game.
 */
using Velmora.Game.Ui.Sheets;
using Velmora.Game.World.Minigame;
using Velmora.TestHost;
using Velmora.TestHost.Faults;

namespace Velmora.Workbench.Monkey;

/// <summary>What befalls a game besides input: its process, its clock and its services misbehave.</summary>
internal sealed class Mishaps(TestGame game, Random random, Journal journal, Inspector inspector)
{
    private readonly (string Name, FaultSwitch Switch)[] services =
    [
        ("backend", game.Faults.Backend),
        ("ads", game.Faults.Ads),
        ("store", game.Faults.Store),
        ("analytics", game.Faults.Analytics),
        ("social", game.Faults.Social),
    ];

    /// <summary>Whether something brief is under way, which a mishap would seldom hit otherwise.</summary>
    private bool IsInMidAir => game.Stage.Root.Children.OfType<ServiceSheet>().Any()
        || game.Ui.IsBusy
        || game.Get<MiniGameService>().IsMiniGameActive;

    /// <summary>Mostly does nothing.</summary>
    public void MaybeStrike()
    {
        // A requested quit is always answered with a restart. Otherwise 53 of 1000 draws strike,
        // about 5%, and in mid-air 53 of 150, about 35%, with the same proportions between the
        // mishaps.
        Action? mishap = game.Stage.IsQuitRequested ? restart : random.Next(IsInMidAir ? 150 : 1000) switch
        {
            < 20 => Interrupt,
            < 23 => restart,
            < 26 => kill,
            < 38 => breakService,
            < 41 => disconnect,
            < 53 => MendServices,
            _ => null,
        };
        mishap?.Invoke();
    }

    /// <summary>Pauses the game, holds up a frame or sets the clock.</summary>
    public void Interrupt()
    {
        var span = random.Span();
        switch (random.Next(4))
        {
            case 0:
                // The $ is needed though nothing is filled in, as Note takes a FormattableString
                // and no plain string.
                journal.Note($"a long frame");
                game.Host.Time.Advance(TimeSpan.FromSeconds(2));
                game.Runtime.Frame(TimeSpan.FromSeconds(2));
                break;
            case 1:
                journal.Note($"pause for {span}");
                inspector.CheckSave();
                game.Pause(span);
                break;
            // Takes 2 and 3, so the clock is set in half of the cases, forwards or backwards.
            default:
                span *= random.OneOf(1, -1);
                journal.Note($"set the clock by {span}");
                game.Host.ShiftClock(span);
                break;
        }
    }

    public void MendServices()
    {
        journal.Note($"all services work");
        game.Faults.IsOnline = true;
        Array.ForEach(services, service => service.Switch.Fault = Fault.None);
    }

    private void breakService()
    {
        var (name, service) = random.OneOf(services);
        service.Fault = random.OneOf(Fault.Fail, Fault.Stall, Fault.Late);
        // Drawn and noted whatever the fault is, so the number of draws stays the same.
        service.LateSeconds = random.OneOf(0.5, 3, 12, 45);
        journal.Note($"{name}: {service.Fault} ({service.LateSeconds} s)");
    }

    private void disconnect()
    {
        journal.Note($"the connection is lost");
        game.Faults.IsOnline = false;
    }

    private void restart()
    {
        // Must come before the relaunch, while the inspector can still read the progress of the
        // game that closes.
        inspector.ExpectProgressAtNextStart();
        relaunch("restart", away => game.Restart(away));
    }

    private void kill()
    {
        inspector.ExpectKill();
        relaunch("kill", away => game.KillAndRestart(away));
    }

    private void relaunch(string how, Action<TimeSpan> relaunchAfter)
    {
        // One time in four the game is back at once, and one in four with the clock behind the
        // time it closed.
        var away = random.Span() * random.OneOf(0, 1, 1, -1);
        journal.Note($"{how}, back after {away}");
        relaunchAfter(away);
        inspector.Attach();
        if (random.OneIn(4))
        {
            // The start-up is over in a few frames, and would hardly ever be hit otherwise.
            game.Step(random.Next(20));
            // Restart and kill come through here again, so relaunches can nest. Each level goes
            // deeper with a chance of 1/4 × 2/3, a sixth, so the chain soon ends.
            random.OneOf(Interrupt, restart, kill)();
        }
    }
}
