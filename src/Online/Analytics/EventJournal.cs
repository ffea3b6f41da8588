using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;

namespace Velmora.Online.Analytics;

/// <summary>
/// The embedded services' events, one line of JSON each. A full file replaces the one before it, so the two never
/// hold more than twice <see cref="MAX_BYTES"/>.
/// </summary>
public sealed class EventJournal : IDisposable
{
    public const string FILE_PATH = "analytics/events.jsonl";
    public const int MAX_BYTES = 256 * 1024;

    private readonly string path = Path.Combine(Ambient.Current.DataFolder, FILE_PATH);
    private readonly ConcurrentQueue<JournalEntry> pending = [];
    private readonly BackgroundWriter writer;

    public EventJournal()
    {
        writer = new BackgroundWriter(FILE_PATH, writePending);
        Ambient.Current.OnShutdown(Dispose);
    }

    public void Append(string service, string name, IEnumerable<EventParameter> parameters, string? userId = null)
    {
        Dictionary<string, string?> values = [];
        foreach (var parameter in parameters)
        {
            values[parameter.Name] = parameter.Value;
        }

        pending.Enqueue(new JournalEntry(Clock.UtcNow, service, userId, name, values));
        writer.WriteSoon();
    }

    /// <summary>Returns when everything appended so far is in the file.</summary>
    public void Flush() => writer.WriteNow();

    public void Dispose() => writer.Close();

    // An entry is taken before the disk is tried: events are not worth piling up in memory behind a broken disk.
    private void writePending()
    {
        while (pending.TryDequeue(out var entry))
        {
            var line = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(entry, JsonSerializerOptions.Web) + "\n");
            var file = new FileInfo(path);
            file.Directory!.Create();
            if (file.Exists && file.Length + line.Length > MAX_BYTES)
            {
                File.Move(path, Path.ChangeExtension(path, ".old.jsonl"), overwrite: true);
            }

            File.AppendAllBytes(path, line);
        }
    }
}

/// <summary>One line of the <see cref="EventJournal"/>.</summary>
public sealed record JournalEntry(
    DateTime Time,
    string Service,
    string? User,
    string Name,
    IReadOnlyDictionary<string, string?> Parameters);
