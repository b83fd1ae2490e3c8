using System.Text.Json.Nodes;

namespace Brindle.Testing;

/// <summary>The localisation file as it is written, without the fallbacks that hide its gaps from a player.</summary>
public static class TextFile
{
    private static readonly string s_Path = Path.Combine(ShippedAssets.Directory, LocalizationDataStage.FilePath);

    /// <summary>The texts by key, then by language code.</summary>
    public static Dictionary<string, Dictionary<string, string>> Read() =>
        JsonNode.Parse(File.ReadAllText(s_Path))!["Texts"]!
            .AsArray()
            .Select(entry => entry!.AsObject().ToDictionary(member => member.Key, member => (string)member.Value!))
            .ToDictionary(entry => entry["HT_id"]);
}
