using System.Collections;
using System.Reflection;
using System.Text.Json;
using Velmora.Foundation.Settings;
using Velmora.Foundation.Storage;

namespace Velmora.Desktop.Launch;

/// <summary>The installation's settings: an optional file, overridden by environment variables.</summary>
/// <remarks>
/// The settings are the members of <see cref="GameSettings"/>, named without regard to case: in the file by nesting,
/// in a variable's name with <c>__</c> between the parts. Anything else in either, or a value of the wrong kind,
/// refuses the launch with a line that names it and where it was found.
/// </remarks>
internal static class SettingsFile
{
    public const string NAME = "settings.json";
    public const string VARIABLE_PREFIX = "VELMORA_";

    private const string NESTING = "__";

    private static readonly JsonDocumentOptions reading = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private enum Kind
    {
        Flag,
        Text,
        Group,
    }

    /// <exception cref="HostException">The file is unreadable, or it or a variable holds no setting.</exception>
    public static GameSettings Load(string folder) => Load(folder, Environment.GetEnvironmentVariables());

    /// <param name="folder">Where the file is, if it is.</param>
    /// <param name="variables">The environment, of which only the variables with the prefix are read.</param>
    /// <exception cref="HostException">The file is unreadable, or it or a variable holds no setting.</exception>
    public static GameSettings Load(string folder, IDictionary variables)
    {
        // Filled in place, as no one else has it yet.
        var settings = new GameSettings();
        var path = Path.Combine(folder, NAME);
        if (File.Exists(path))
        {
            readFile(path, settings);
        }

        // In the order of their names, so that of two that differ only in case the same one wins each time.
        var names = variables.Keys.Cast<string>()
            .Where(name => name.StartsWith(VARIABLE_PREFIX, StringComparison.OrdinalIgnoreCase))
            .Order(StringComparer.Ordinal);
        foreach (var name in names)
        {
            readVariable(name, variables[name] as string ?? "", settings);
        }

        return settings;
    }

    private static void readFile(string path, GameSettings settings)
    {
        JsonDocument document;
        try
        {
            using var file = File.OpenRead(path);
            document = JsonDocument.Parse(file, reading);
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsFileError(exception))
        {
            throw new HostException($"cannot read {path}: {exception.Message}");
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new HostException($"{path} wants {wanted(Kind.Group)}, not {shown(document.RootElement)}.");
            }

            readGroup(document.RootElement, settings, "", path);
        }
    }

    /// <param name="within">The names of the groups around this one, each followed by a full stop.</param>
    private static void readGroup(JsonElement group, object target, string within, string path)
    {
        foreach (var entry in group.EnumerateObject())
        {
            var key = within + entry.Name;
            var setting = find(target, entry.Name)
                ?? throw new HostException($"unknown setting \"{key}\" in {path}.");
            var value = entry.Value;
            var kind = kindOf(setting);

            // A null means "as by default".
            if (value.ValueKind == JsonValueKind.Null)
            {
                continue;
            }

            if (kind == Kind.Group && value.ValueKind == JsonValueKind.Object)
            {
                readGroup(value, setting.GetValue(target)!, key + ".", path);
            }
            else if (kind == Kind.Flag && value.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                setting.SetValue(target, value.GetBoolean());
            }
            else if (value.ValueKind == JsonValueKind.String && convert(kind, value.GetString()!) is { } converted)
            {
                setting.SetValue(target, converted);
            }
            else
            {
                throw new HostException($"the setting \"{key}\" in {path} wants {wanted(kind)}, not {shown(value)}.");
            }
        }
    }

    private static void readVariable(string name, string value, GameSettings settings)
    {
        var parts = name[VARIABLE_PREFIX.Length..].Split(NESTING);
        object target = settings;
        for (var part = 0; part < parts.Length - 1; part++)
        {
            var group = find(target, parts[part]);
            if (group is null || kindOf(group) != Kind.Group)
            {
                throw unknown(name);
            }

            target = group.GetValue(target)!;
        }

        var setting = find(target, parts[^1]);
        if (setting is null || kindOf(setting) == Kind.Group)
        {
            throw unknown(name);
        }

        var kind = kindOf(setting);
        setting.SetValue(target, convert(kind, value)
            ?? throw new HostException($"the variable {name} wants {wanted(kind)}, not \"{value}\"."));
    }

    private static HostException unknown(string variable) => new($"the variable {variable} names no setting.");

    private static PropertyInfo? find(object group, string name) =>
        group.GetType().GetProperty(name, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase)
            is { SetMethod.IsPublic: true } setting ? setting : null;

    private static Kind kindOf(PropertyInfo setting) => setting.PropertyType switch
    {
        var type when type == typeof(bool) => Kind.Flag,
        var type when type == typeof(string) => Kind.Text,
        { IsClass: true } => Kind.Group,
        var type => throw new NotSupportedException($"a setting of type {type.Name} cannot be read"),
    };

    /// <returns>Null when the text is not of the kind.</returns>
    private static object? convert(Kind kind, string text) => kind switch
    {
        Kind.Flag => bool.TryParse(text, out var flag) ? flag : null,
        Kind.Text => text,
        _ => null,
    };

    private static string wanted(Kind kind) => kind switch
    {
        Kind.Flag => "true or false",
        Kind.Text => "a text in quotes",
        _ => "settings in braces",
    };

    private static string shown(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "{…}",
        JsonValueKind.Array => "[…]",
        _ => value.GetRawText(),
    };
}
