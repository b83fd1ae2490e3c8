/*
 * Turns the bytes of a JSON object into nested dictionaries, lists and simple values, then reads
 * them by key. ParseObject starts the conversion, and ToValue and FromObject call each other down
 * the tree. The lookups give null, or 0 for Seconds, when an entry is missing or of another kind,
 * so callers need no type checks.
 */
using System.Text.Json;

namespace Brindle.Cloud.Hosted;

/// <summary>JSON as plain maps, lists, text, numbers and truth values.</summary>
internal static class JsonValues
{
    /// <summary>None for anything but a well-formed object.</summary>
    public static Dictionary<string, object?>? ParseObject(byte[] json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            // A root that is a list, a bare value or a tagged integer fails the cast and gives
            // null. The values are built before the document is disposed.
            return ToValue(document.RootElement) as Dictionary<string, object?>;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    public static string? Text(this Dictionary<string, object?>? map, string key) =>
        map?.GetValueOrDefault(key) as string;

    /// <summary>A count of seconds, sent as a number or as text; 0 when there is none.</summary>
    public static long Seconds(this Dictionary<string, object?> map, string key) => map.GetValueOrDefault(key) switch
    {
        long whole => Math.Clamp(whole, 0, int.MaxValue),
        double fraction when fraction > 0 => (long)Math.Min(fraction, int.MaxValue),
        string text when long.TryParse(text, out long whole) => Math.Clamp(whole, 0, int.MaxValue),
        _ => 0,
    };

    public static Dictionary<string, object?>? Map(this Dictionary<string, object?> map, string key) =>
        map.GetValueOrDefault(key) as Dictionary<string, object?>;

    /// <summary>
    /// The long case must come first: 5 becomes a long, while 1.5 or a number beyond 64 bits falls
    /// through to double.
    /// </summary>
    private static object? ToValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => FromObject(element),
        JsonValueKind.Array => element.EnumerateArray().Select(ToValue).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt64(out long whole) => whole,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => null,
    };

    private static object FromObject(JsonElement element)
    {
        Dictionary<string, object?> map = [];
        // Assigning by index lets the last of any repeated names win, where Add would throw.
        foreach (JsonProperty property in element.EnumerateObject())
            map[property.Name] = ToValue(property.Value);

        // Callable functions send a 64-bit integer as tagged text.
        bool isInteger = map.Text("@type")?.EndsWith("Int64Value", StringComparison.Ordinal) ?? false;
        // A "value" of "42" under such a tag becomes the long 42; one that does not parse leaves
        // the map as it is.
        return isInteger && long.TryParse(map.Text("value"), out long integer) ? integer : map;
    }
}
