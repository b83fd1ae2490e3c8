using System.Text.Json;
using Brindle.Engine.Storage;

namespace Brindle.Cloud;

internal static class JsonFile
{
    private const long LargestFile = 1 << 20;

    /// <summary>
    /// A file's content; none when it is missing, damaged (then it is set aside) or unreadable (then it is left alone).
    /// </summary>
    public static (T? Value, StoredState State) Read<T>(string directory, string name, Action<string> warn)
        where T : class =>
        StoredFile.Read(Path.Combine(directory, name), LargestFile, Decode<T>, warn);

    /// <summary>A file's content, as <see cref="Read"/> gives it, but with every file left as it is.</summary>
    public static (T? Value, StoredState State) Peek<T>(string directory, string name, Action<string> warn)
        where T : class
    {
        string path = Path.Combine(directory, name);
        try
        {
            return StoredFile.ReadBounded(path, LargestFile) is { } content
                ? (Decode<T>(content), StoredState.Read)
                : (null, StoredState.Missing);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            warn($"{path} cannot be used, and is left as it is: {error.Message}");
            return (null, StoredState.LeftAlone);
        }
    }

    private static T Decode<T>(byte[] content)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(StoredFile.Text(content).Span, JsonSerializerOptions.Web)
                ?? throw new InvalidDataException("It holds nothing.");
        }
        catch (JsonException error)
        {
            // The parser's own message may quote the file, which can hold secrets.
            throw new InvalidDataException($"It is not whole ({error.GetType().Name}, line {error.LineNumber + 1}).");
        }
    }
}
