/*
 * Runs the picture series, found through the Catalogue, against one shared Studio, then turns the
 * flaws it gathered into error lines and an exit status of 0 or 1. Flaws do not stop the run, so
 * one pass reports them together.
 */
using Velmora.Game.Composition;
using Velmora.Game.Ui.Localisation;

namespace Velmora.Workbench.Shots;

internal sealed class ShotsVerb : IVerb
{
    public string Usage => "shots DIR [--lang XX] [--only SERIES] [--zoom N]";

    public string Summary => "Writes a picture of every screen and popup; fails on missing or overflowing text.";

    public int Run(Arguments arguments)
    {
        var folder = Directory.CreateDirectory(arguments.Word(0, "DIR")).FullName;
        var code = (arguments.Option("lang") ?? "EN").ToUpperInvariant();
        // A code with no match gives the default entry, whose key is the enum's zero value; the
        // check below relies on that value having no name.
        var language = VelmoraLibraryCreator.LibraryPath.FirstOrDefault(entry => entry.Value == code).Key;
        if (!Enum.IsDefined(language))
        {
            throw new UsageException($"There is no language {code}.");
        }

        var only = arguments.Option("only");
        var studio = new Studio(folder, language, arguments.Number("zoom", 1));
        foreach (var series in Catalogue.Of<IShotSeries>())
        {
            // The option is a prefix of the class name, in any case: "s" selects both
            // SettingsShots and StoreShots.
            if (series.GetType().Name.StartsWith(only ?? "", StringComparison.OrdinalIgnoreCase))
            {
                series.Take(studio);
            }
        }

        // A partial run leaves popups out on purpose, so coverage is checked only when no series
        // was singled out.
        var unseen = only is null ? SceneTemplates.PopupTypes.Except(studio.PopupsSeen) : [];
        studio.Flaws.AddRange(unseen.Select(popup => $"{popup.Name} has no picture"));
        studio.Flaws.ForEach(Console.Error.WriteLine);
        return studio.Flaws.Count == 0 ? 0 : 1;
    }
}
