using System.Text.Json;
using Microsoft.Extensions.Configuration;
using Velmora.Foundation.Settings;
using Velmora.Foundation.Storage;

namespace Velmora.Desktop.Launch;

/// <summary>The installation's settings: an optional file, overridden by environment variables.</summary>
internal static class SettingsFile
{
    public const string NAME = "settings.json";
    public const string VARIABLE_PREFIX = "VELMORA_";

    /// <exception cref="HostException">The file is unreadable, or a value is of the wrong kind.</exception>
    public static GameSettings Load(string folder)
    {
        var path = Path.Combine(folder, NAME);
        try
        {
            using var sources = new ConfigurationManager();
            if (File.Exists(path))
            {
                using var file = File.OpenRead(path);
                sources.AddJsonStream(file);
            }

            sources.AddEnvironmentVariables(VARIABLE_PREFIX);

            // A null in the file means "as by default"; bound as it stands, it would reach the game.
            var values = sources.AsEnumerable().Where(entry => entry.Value is not null);
            return new ConfigurationBuilder().AddInMemoryCollection(values).Build().Get<GameSettings>() ?? new();
        }
        catch (Exception exception) when (exception is JsonException or FormatException
            || AtomicFile.IsFileError(exception))
        {
            throw new HostException($"cannot read {path}: {exception.Message}");
        }
        catch (InvalidOperationException exception)
        {
            throw new HostException($"bad setting in {path} or a {VARIABLE_PREFIX}* variable: {exception.Message}");
        }
    }
}
