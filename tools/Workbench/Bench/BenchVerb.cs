using Velmora.Workbench.Bench.Window;
using Velmora.Workbench.Targets;

namespace Velmora.Workbench.Bench;

internal sealed class BenchVerb : IVerb
{
    private readonly IBenchSection[] sections = [new EconomyBench(), new WindowBench()];

    public string Usage => $"bench [{string.Join('|', sections.Select(section => section.Name))}]";

    public string Summary => "Measures speed against its budgets. Run it in Release.";

    public int Run(Arguments arguments)
    {
        var chosen = arguments.Words.Count == 0 ? sections : [.. arguments.Words.Select(find)];
#if DEBUG
        Console.WriteLine("This is a Debug build; the budgets are set for Release.");
#endif
        var card = new Scorecard(Console.Out);
        foreach (var section in chosen)
        {
            card.Heading(section.Name);
            section.Measure(card);
        }

        return card.ExitStatus;
    }

    private IBenchSection find(string name) =>
        Array.Find(sections, section => section.Name == name) ?? throw new UsageException($"No section {name}.");
}
