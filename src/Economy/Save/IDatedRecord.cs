namespace Velmora.Economy.Save;

/// <summary>A record that is kept locally and in the cloud. Its date tells which copy is the newer.</summary>
public interface IDatedRecord : ISaveRecord
{
    DateTime JsonCreationDate { get; }
}
