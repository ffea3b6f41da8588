namespace Velmora.Workbench.Targets;

/// <summary>Prints measured figures beside their targets, and remembers whether any was missed.</summary>
internal sealed class Scorecard(TextWriter output)
{
    private const string MISS = "MISS";

    public int Misses { get; private set; }

    public int ExitStatus => Misses == 0 ? 0 : 1;

    public void Heading(string title) => output.WriteLine($"\n{title}");

    /// <summary>A figure that has no target.</summary>
    public void Note(string what, FormattableString figure) => write("", what, figure, "");

    public void Check(string what, FormattableString figure, bool met, string target)
    {
        Misses += met ? 0 : 1;
        write(met ? "ok" : MISS, what, figure, target);
    }

    /// <summary>Takes in what another process's scorecard has printed.</summary>
    public void Include(string printed)
    {
        Misses += printed.Split('\n').Count(line => line.TrimStart().StartsWith(MISS, StringComparison.Ordinal));
        output.Write(printed);
    }

    private void write(string verdict, string what, FormattableString figure, string target) =>
        output.WriteLine($"  {verdict,-6}{what,-44}{FormattableString.Invariant(figure),-22}{target}".TrimEnd());
}
