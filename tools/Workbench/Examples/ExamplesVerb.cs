/*
 * Finds an example by its exact name, plays it in a game that stops before its start-up, and
 * prints the log once the example has ended.
 */
using Velmora.TestHost;

namespace Velmora.Workbench.Examples;

internal sealed class ExamplesVerb : IVerb
{
    public string Usage => "examples NAME";

    public string Summary => $"Plays an example and prints its log: {Names}.";

    private static string Names => string.Join(", ", Catalogue.Of<Example>().Select(example => example.Name));

    public int Run(Arguments arguments)
    {
        var name = arguments.Word(0, $"NAME ({Names})");
        // The match is case-sensitive; an unknown name ends in a usage error that lists the valid
        // ones.
        var example = Catalogue.Of<Example>().Find(example => example.Name == name)
            ?? throw new UsageException($"There is no example {name}, only {Names}.");

        using var game = TestGame.Start(null, Example.Options);
        Console.WriteLine(string.Join(Environment.NewLine, example.Run(game)));
        return 0;
    }
}
