using Velmora.Workbench.Targets;

namespace Velmora.Workbench.Bench;

/// <summary>One group of the bench's measurements; list it in <see cref="BenchVerb"/>.</summary>
internal interface IBenchSection
{
    /// <summary>The word that runs this section alone.</summary>
    string Name { get; }

    void Measure(Scorecard card);
}
