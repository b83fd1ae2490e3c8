using System.Text.Json;

namespace Brindle.Cloud;

internal static class JsonFile
{
    private const long LargestFile = 1 << 20;

    /// <summary>A file's content; none when it is missing, and none with a warning when it is damaged.</summary>
    public static T? Read<T>(string directory, string name, Action<string> warn) where T : class
    {
        try
        {
            var file = new FileInfo(Path.Combine(directory, name));
            if (!file.Exists)
                return null;
            if (file.Length > LargestFile)
                throw new IOException("The file is too large.");
            return JsonSerializer.Deserialize<T>(File.ReadAllText(file.FullName), JsonSerializerOptions.Web);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException)
        {
            // The parser's own message may quote the file, which can hold secrets.
            warn($"{name} could not be read ({error.GetType().Name}) and is ignored.");
            return null;
        }
    }
}
