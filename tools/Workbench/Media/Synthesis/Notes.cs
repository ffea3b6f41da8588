using System.Globalization;

namespace Velmora.Workbench.Media.Synthesis;

/// <summary>Reads music written as text.</summary>
internal static class Notes
{
    private const string SCALE = "C D EF G A B";

    /// <summary>The frequency of a note such as <c>A4</c> or <c>F#5</c>.</summary>
    public static double Hertz(string note)
    {
        var semitone = SCALE.IndexOf(note[0]) + (note[1] == '#' ? 1 : 0) + 12 * (note[^1] - '4');
        return 440 * Math.Pow(2, (semitone - SCALE.IndexOf('A')) / 12.0);
    }

    /// <summary>The frequencies of notes set apart by spaces.</summary>
    public static double[] Chord(string notes) => [.. notes.Split(' ').Select(Hertz)];

    /// <summary>
    /// The notes of a line such as <c>D5:1.5 E5:.5 A5 -</c>, timed in beats. A note without a length lasts one beat, a
    /// dash is a rest, and bar lines are only for the reader.
    /// </summary>
    public static IEnumerable<(double Start, double Length, double Hertz)> Line(string line)
    {
        var beat = 0.0;
        foreach (var word in line.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = word.Split(':');
            var length = parts.Length > 1 ? double.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
            if (parts[0] != "-")
            {
                yield return (beat, length, Hertz(parts[0]));
            }

            beat += length;
        }
    }
}
