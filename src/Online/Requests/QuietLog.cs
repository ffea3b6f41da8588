using Velmora.Foundation.Hosting;

namespace Velmora.Online.Requests;

/// <summary>The log for lines that recur many times a second: the same line is let through once in a while.</summary>
internal sealed class QuietLog
{
    private const double QUIET_SECONDS = 600;

    private readonly Dictionary<string, double> quietUntil = [];

    public void Info(string line)
    {
        if (isDue(line))
        {
            Log.Info(line);
        }
    }

    public void Error(string line)
    {
        if (isDue(line))
        {
            Log.Error(line);
        }
    }

    private bool isDue(string line)
    {
        if (GameTime.UnscaledNow < quietUntil.GetValueOrDefault(line))
        {
            return false;
        }

        quietUntil[line] = GameTime.UnscaledNow + QUIET_SECONDS;
        return true;
    }
}
