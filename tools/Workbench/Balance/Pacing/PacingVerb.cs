/*
 * Turns the command line into one run of the pacing check and returns the scorecard's exit status.
 * Without --days the least number of days is 0, so visits stop once no planet is left to buy.
 */
using Velmora.Workbench.Targets;

namespace Velmora.Workbench.Balance.Pacing;

internal sealed class PacingVerb : IVerb
{
    public string Usage => "pacing [diary] [--days N]";

    public string Summary => "Plays the shipped balance as a sensible player and checks its pace.";

    public int Run(Arguments arguments)
    {
        var withDiary = arguments.Words switch
        {
            [] => false,
            ["diary"] => true,
            _ => throw new UsageException("The only word it takes is diary."),
        };
        var card = new Scorecard(Console.Out);
        new PacingCheck(card, withDiary, arguments.Number("days", 0)).Run();
        return card.ExitStatus;
    }
}
