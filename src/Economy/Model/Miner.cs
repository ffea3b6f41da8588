/*
 * Cycles a miner through walking, digging and walking back, one Tick at a time. StartJob sets it
 * going; arrival or the end of digging picks the next state, and the walk back ends in Idle, where
 * ticks do nothing until StartJob is called again.
 */
using Velmora.Economy.Config;

namespace Velmora.Economy.Model;

/// <summary>Walks to the rock face, digs one load and brings it back to the shaft's stock.</summary>
public sealed class Miner(int index, WorkerData workerData) : Worker(index, workerData)
{
    public override double GetCollectedCoins() => JobSuccessCoins;

    public override void Tick(TimeSpan delta)
    {
        switch (CurrentState)
        {
            case State.Idle:
                break;
            case State.WalkingToJob or State.WalkingFromJob:
                walk(delta);
                break;
            case State.Working:
                mine(delta);
                break;
            default:
                throw unknownState();
        }
    }

    private void walk(TimeSpan delta)
    {
        if (!walkLeg(delta))
        {
            return;
        }

        if (CurrentState == State.WalkingToJob)
        {
            enter(State.Working);
        }
        else
        {
            // Idle comes first because an OnJobComplete subscriber may call StartJob at once;
            // entering Idle afterwards would overwrite the new walk.
            enter(State.Idle);
            completeJob();
        }
    }

    private void mine(TimeSpan delta)
    {
        if (spend(delta, JobTime))
        {
            enter(State.WalkingFromJob);
        }
    }
}
