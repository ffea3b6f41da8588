/*
 * Holds the embedded backend's accounts in memory as an immutable map and has a background writer
 * save them. Put replaces the map and starts a timer; when that fires, or on Flush or Close, the
 * current map becomes toWrite, and writeIfChanged saves it if it is not the one saved last. On
 * construction the map comes from the main file, failing that from the backup, and failing that it
 * is empty.
 */
using System.Collections.Immutable;
using System.Text.Json;
using Velmora.Economy.Save;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Storage;
using Velmora.Online.Requests;

namespace Velmora.Online.Backend;

/// <summary>
/// The embedded backend's accounts by the hash of their device id, written out at most once a second.
/// </summary>
internal sealed class AccountFile
{
    private const double WRITE_INTERVAL_SECONDS = 1;

    /// <summary>
    /// A constructor parameter that is missing without having a default, or null where null is not
    /// allowed, raises a JsonException, so read turns the file down.
    /// </summary>
    private static readonly JsonSerializerOptions strict = new()
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    private readonly string path = Path.Combine(Ambient.Current.DataFolder, EmbeddedBackend.FILE_PATH);
    private readonly BackgroundWriter writer;
    /// <summary>
    /// Replaced as a whole and never altered, so a reader always sees a complete map. Put reads it
    /// and writes it back without a lock, so two Puts must not overlap.
    /// </summary>
    private volatile ImmutableDictionary<string, Account> accounts;
    private ImmutableDictionary<string, Account> written;
    private volatile ImmutableDictionary<string, Account> toWrite;
    private bool isWriteDue;

    public AccountFile()
    {
        // All three start as the same map, so a Flush before any Put writes nothing.
        accounts = written = toWrite = read(path) ?? read(BackupPath) ?? ImmutableDictionary<string, Account>.Empty;
        writer = new BackgroundWriter(EmbeddedBackend.FILE_PATH, writeIfChanged);
    }

    public IReadOnlyDictionary<string, Account> All => accounts;

    private string BackupPath => path + AtomicFile.BACKUP_SUFFIX;

    public void Put(string deviceHash, Account account)
    {
        accounts = accounts.SetItem(deviceHash, account);
        // One timer serves every Put until it fires: Puts at 0, 0.3 and 0.9 seconds go out in one
        // write at 1 second.
        if (!isWriteDue)
        {
            isWriteDue = true;
            Later.Call(WRITE_INTERVAL_SECONDS, () =>
            {
                // Taken between the answers, so that the requests of one moment are on the disk together or not at all.
                isWriteDue = false;
                toWrite = accounts;
                writer.WriteSoon();
            });
        }
    }

    public void Flush()
    {
        toWrite = accounts;
        writer.WriteNow();
    }

    public void Close()
    {
        toWrite = accounts;
        writer.Close();
    }

    private static ImmutableDictionary<string, Account>? read(string file)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            // If Read gives null, the input is empty, which is not valid JSON and so ends in the
            // catch below.
            var stored = JsonSerializer.Deserialize<ImmutableDictionary<string, Account>>(PlainFile.Read(file) ?? [], strict);
            if (stored is null || !stored.Values.All(isWhole))
            {
                throw new JsonException("An account or an entry is null.");
            }

            // An older file did not keep the times of its writes; none of them is later than the file.
            var written = File.GetLastWriteTimeUtc(file);
            var dated = stored.ToImmutableDictionary(
                entry => entry.Key,
                entry => entry.Value.Updated is null ? datedAt(entry.Value, written) : entry.Value);
            foreach (var times in dated.Values.Select(account => account.Updated!))
            {
                times.UserData.Values.Concat(times.Currencies.Values).ToList().ForEach(RecordDates.Note);
            }

            return dated;
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsFileError(exception))
        {
            DamagedFiles.SetAside(file, exception.Message);
            return null;
        }
    }

    private static Account datedAt(Account account, DateTime written) => account with
    {
        Updated = new UpdateTimes(
            account.UserData.ToImmutableDictionary(entry => entry.Key, _ => written),
            account.Currencies.ToImmutableDictionary(entry => entry.Key, _ => written)),
    };

    /// <summary>
    /// The serializer's null checks do not reach the values inside a dictionary, so these are
    /// checked here.
    /// </summary>
    private static bool isWhole(Account? account) =>
        account is not null && account.UserData.Values.All(text => text is not null);

    private void writeIfChanged()
    {
        var latest = toWrite;
        // Compares references, which is enough because a changed map is a new object. The field
        // written is set only after the save, so if that throws, the next run tries again.
        if (latest != written)
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(latest, strict), BackupPath);
            written = latest;
        }
    }
}
