using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Foundation.Tables;

/// <summary>Reads comma-separated tables: a header line, then one row a line. No quoting, no trimming.</summary>
public static class CSVUtility
{
    /// <summary>The rows of a text resource; null, with an error logged, when there is no such resource.</summary>
    public static List<T>? Load<T>(string path, Func<string[], T> parser)
    {
        if (Resources.LoadText(path) is { } texts)
        {
            return Parse(texts, parser);
        }

        Log.Error($"No file found on path {path}.");
        return null;
    }

    /// <summary>Skips the header and empty lines. What the parser throws reaches the caller.</summary>
    public static List<T> Parse<T>(string texts, Func<string[], T> parser)
    {
        var text = texts.AsSpan();
        var rows = new List<T>(text.Count('\n'));
        var lines = text.Split('\n');
        lines.MoveNext();
        while (lines.MoveNext())
        {
            if (text[lines.Current] is { IsEmpty: false } line)
            {
                rows.Add(parser(line.ToString().Replace("\r", "", StringComparison.Ordinal).Split(',')));
            }
        }

        return rows;
    }
}
