namespace Velmora.Economy.Model;

/// <summary>Announces a new amount before it is stored: the owner still reports the old one.</summary>
public delegate void DoubleValueChangeDelegate(double oldValue, double newValue);

/// <summary>Announces that <paramref name="coins"/> change hands over the next <paramref name="seconds"/>.</summary>
public delegate void CoinTransferDelegate(double seconds, double coins);

public delegate void SendCollectedCoinsToUserDelegate(double coins);
