namespace Velmora.Economy.Services;

/// <summary>Names new bosses. The interface shows a boss by its kind, so they all share one.</summary>
public sealed class NameService
{
    public string GetNextName() => "Name Name";
}
