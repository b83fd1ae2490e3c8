using System.Text.Json;
using Brindle.Cloud.Embedded;

namespace Brindle.Testing;

/// <summary>One recorded event. Parameters keep their order, and a number is given as its JSON text.</summary>
public sealed record AnalyticsRecord(
    string Name,
    OrderedDictionary<string, JsonElement> Parameters,
    string? UserId,
    Dictionary<string, string> UserProperties)
{
    public string this[string parameter] => Parameters[parameter].ToString();

    /// <summary>The event as "name a=1 b=2", without the parameters that differ from run to run.</summary>
    public override string ToString() => string.Join(' ', Parameters
        .Where(parameter => parameter.Key is not ("user_id" or "timestamp" or "duration_session"))
        .Select(parameter => $"{parameter.Key}={parameter.Value}")
        .Prepend(Name));
}

public static class AnalyticsProbe
{
    /// <summary>The events recorded so far, oldest first, earlier launches included.</summary>
    public static List<AnalyticsRecord> AnalyticsEvents(this HeadlessHost host) =>
    [
        .. new[] { AnalyticsJournal.OlderFileName, AnalyticsJournal.FileName }
            .Select(name => Path.Combine(host.UserDirectory, name))
            .Where(File.Exists)
            .SelectMany(File.ReadLines)
            .Select(line => JsonSerializer.Deserialize<AnalyticsRecord>(line, JsonSerializerOptions.Web)!),
    ];
}
