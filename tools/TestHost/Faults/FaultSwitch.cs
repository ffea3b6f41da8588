using Velmora.Online.Requests;

namespace Velmora.TestHost.Faults;

public enum Fault
{
    None,

    /// <summary>A request is refused and has no effect.</summary>
    Fail,

    /// <summary>A request has no effect and is never answered.</summary>
    Stall,

    /// <summary>A request has its effect, and the answer is held back.</summary>
    Late,
}

/// <summary>How one service treats the requests made from now on.</summary>
public sealed class FaultSwitch
{
    private readonly List<Action> heldAnswers = [];

    public Fault Fault { get; set; }

    /// <summary>How long a late answer is held back.</summary>
    public double LateSeconds { get; set; } = 2;

    /// <summary>Gives every held answer now; false when there was none.</summary>
    public bool ReleaseHeld()
    {
        var answers = heldAnswers.ToList();
        heldAnswers.Clear();
        answers.ForEach(answer => answer());
        return answers.Count > 0;
    }

    /// <param name="request">Asks the real service, and gives its answer through the function it is handed.</param>
    /// <param name="refuse">Answers with the service's own kind of failure.</param>
    internal void Send(Action<Action<Action>> request, Action refuse)
    {
        switch (Fault)
        {
            case Fault.None:
                request(answer => answer());
                break;
            case Fault.Late:
                request(Hold);
                break;
            case Fault.Fail:
                Later.Answer(refuse);
                break;
        }
    }

    internal void Hold(Action answer)
    {
        heldAnswers.Add(answer);
        Later.Call(LateSeconds, () =>
        {
            if (heldAnswers.Remove(answer))
            {
                answer();
            }
        });
    }
}
