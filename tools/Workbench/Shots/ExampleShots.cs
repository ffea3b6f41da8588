using Velmora.Workbench.Examples;

namespace Velmora.Workbench.Shots;

/// <summary>Each example as its script leaves it.</summary>
internal sealed class ExampleShots : IShotSeries
{
    public void Take(Studio studio)
    {
        foreach (var example in Catalogue.Of<Example>())
        {
            using var game = studio.Start(null, Example.Options);
            example.Run(game);
            studio.Take(game, $"example-{example.Name}");
        }
    }
}
