namespace Velmora.Online.Backend;

/// <summary>What waits to be written of one currency, which has at most one request in flight.</summary>
internal sealed class UserDataUpdateHolder
{
    private double value;

    public bool Sent { get; set; }

    public bool HasChange { get; private set; }

    public void SetValue(double newValue)
    {
        value = newValue;
        HasChange = true;
    }

    public void AddValue(double change) => SetValue(value + change);

    /// <summary>The waiting value, left waiting.</summary>
    public double Peek() => value;

    /// <summary>Takes the waiting value, leaving none.</summary>
    public double GetValue()
    {
        var taken = value;
        value = 0;
        HasChange = false;
        return taken;
    }
}
