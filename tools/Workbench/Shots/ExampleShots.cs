using Velmora.Workbench.Examples;

namespace Velmora.Workbench.Shots;

/// <summary>Each example that shows something, as its script leaves it.</summary>
internal sealed class ExampleShots : IShotSeries
{
    public void Take(Studio studio)
    {
        foreach (var example in Catalogue.Of<Example>().Where(example => example.IsSeen))
        {
            using var game = studio.Start(null, Example.Options);
            example.Run(game);
            studio.Take(game, $"example-{example.Name}");
        }
    }
}
