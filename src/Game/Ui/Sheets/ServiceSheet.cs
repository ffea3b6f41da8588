namespace Velmora.Game.Ui.Sheets;

/// <summary>
/// A screen of an outside service: in front of every popup, outside their queue, and running on unscaled time. It
/// answers exactly once; the back key and the end of the scene both answer no.
/// </summary>
public abstract class ServiceSheet : Canvas
{
    private Action<bool>? onAnswer;

    protected ServiceSheet(Action<bool> onAnswer)
        : base(DrawOrder.SERVICE_SHEETS)
    {
        this.onAnswer = onAnswer;
        TakesInput = true;
    }

    /// <summary>Unscaled seconds since it appeared.</summary>
    protected float Age { get; private set; }

    protected void Answer(bool isYes)
    {
        var answer = onAnswer;
        onAnswer = null;
        Destroy();
        answer?.Invoke(isYes);
    }

    protected override void OnUpdate()
    {
        Age += GameTime.UnscaledDelta;
        if (this.TakeBackKey())
        {
            Answer(false);
        }
    }

    protected override void OnDestroyed() => Answer(false);
}
