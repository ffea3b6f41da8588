using System.Collections;
using System.Text;
using Velmora.Foundation.Hosting;
using Velmora.Foundation.Web;

namespace Velmora.Foundation.Storage;

/// <summary>Reads and writes whole UTF-8 text files.</summary>
public static class ResourceLoader
{
    private const int CHUNK_SIZE = 0x3800;

    // Having no preamble of its own, it leaves a byte-order mark in the text.
    private static readonly UTF8Encoding plainUtf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// A routine that hands the text of a local file or a web address to <paramref name="callback"/>. A local failure
    /// is thrown; a failed web request is logged. Neither reaches the callback.
    /// </summary>
    public static IEnumerator LoadFile(string filePath, Action<string>? callback)
    {
        if (!filePath.Contains("://", StringComparison.Ordinal))
        {
            var text = File.ReadAllText(filePath);
            callback?.Invoke(text);
            yield break;
        }

        var request =
            HttpTransport.Send(() => new HttpRequestMessage(HttpMethod.Get, filePath), HttpTransport.DefaultTimeout);
        yield return request;
        if (request.Result is { IsSuccess: true } answer)
        {
            callback?.Invoke(answer.Text);
        }
        else
        {
            Log.Error($"Could not load {filePath}: {request.Error?.Message ?? request.Result?.StatusMessage}");
        }
    }

    /// <summary>The file's text, with its byte-order mark if it has one.</summary>
    public static async Task<string> LoadFileAsync(string filePath)
    {
        var file = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read, CHUNK_SIZE, useAsync: true);
        using var reader = new StreamReader(file, plainUtf8, detectEncodingFromByteOrderMarks: false, CHUNK_SIZE);
        return await reader.ReadToEndAsync();
    }

    /// <summary>Each file's text by its path. Fails if any file does, or if a path is given twice.</summary>
    public static async Task<Dictionary<string, string>> LoadFilesAsync(string[] filePaths)
    {
        Dictionary<string, string> texts = [];
        foreach (var filePath in filePaths)
        {
            texts.Add(filePath, await LoadFileAsync(filePath));
        }

        return texts;
    }
}
