using Velmora.Sandbox;

namespace Velmora.Workbench.Examples;

internal sealed class ExamplesVerb : IVerb
{
    public string Usage => "examples NAME";

    public string Summary => "Runs an example of the studio library and prints its log.";

    public int Run(Arguments arguments)
    {
        var examples = Catalogue.Of<IExample>()
            .ToDictionary(example => example.Name);
        if (arguments.Words is not [var name] || !examples.TryGetValue(name, out var chosen))
        {
            var names = examples.Keys.Order(StringComparer.Ordinal);
            throw new UsageException($"NAME is one of {string.Join(", ", names)}.");
        }

        using var host = new SandboxHost();
        chosen.Run(host);
        Console.WriteLine(string.Join(Environment.NewLine, host.Log.Lines));
        return 0;
    }
}
