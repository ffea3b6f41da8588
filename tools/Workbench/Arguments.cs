/*
 * The constructor splits what follows a verb in one pass, and the verb then reads plain words by
 * position and options by name without the dashes. Input that does not fit raises a UsageException
 * that names the argument at fault.
 */
using System.Globalization;

namespace Velmora.Workbench;

/// <summary>What follows the verb: plain words, and options of the form <c>--name value</c>.</summary>
internal sealed class Arguments
{
    private readonly Dictionary<string, string> options = [];
    private readonly List<string> words = [];

    public Arguments(IEnumerable<string> arguments)
    {
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var argument))
        {
            if (argument.StartsWith("--", StringComparison.Ordinal))
            {
                // The next token is the value whatever it looks like, so "--days --x" stores "--x"
                // under "days". A repeated option keeps its last value.
                options[argument[2..]] =
                    rest.TryDequeue(out var value) ? value : throw new UsageException($"{argument} needs a value.");
            }
            else
            {
                words.Add(argument);
            }
        }
    }

    public IReadOnlyList<string> Words => words;

    public string Word(int index, string name) =>
        index < words.Count ? words[index] : throw new UsageException($"{name} is missing.");

    public string? Option(string name) => options.GetValueOrDefault(name);

    /// <summary>
    /// The fallback stands in only for an absent option: "--days 2.5" throws, while "--days -3"
    /// passes as a number.
    /// </summary>
    public int Number(string name, int fallback) => Option(name) switch
    {
        null => fallback,
        var text when int.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
        _ => throw new UsageException($"--{name} takes a whole number."),
    };
}

internal sealed class UsageException(string message) : Exception(message);
