using System.Text.Json;

namespace Brindle.Tools.Package;

/// <summary>One library that a published game's deps file names, with the files of it that were published.</summary>
/// <param name="Kind">"project" for the game's own, "package" for a NuGet package, "runtimepack" for .NET itself.</param>
/// <param name="Path">Where the package lies below the package folder, when it is one.</param>
internal sealed record DepsLibrary(string Name, string Version, string Kind, string? Path, IReadOnlyList<string> Files)
{
    public const string RuntimePackPrefix = "runtimepack.";

    public bool IsOurs => Kind == "project";

    /// <summary>The title of the library's entry in the notices: .NET itself goes by that name.</summary>
    public string Title => Kind == "runtimepack" ? $".NET {Version}" : $"{Name} {Version}";
}

/// <summary>Reads the deps file that the .NET host resolves a published game's libraries by.</summary>
internal static class DepsFile
{
    public const string Name = "Brindle.deps.json";

    /// <summary>The libraries of the folder's deps file that have files there, as published for its one runtime.</summary>
    public static List<DepsLibrary> Read(string folder)
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(System.IO.Path.Combine(folder, Name)));
        JsonElement root = document.RootElement;
        string target = root.GetProperty("runtimeTarget").GetProperty("name").GetString()!;
        JsonElement libraries = root.GetProperty("libraries");
        var found = new List<DepsLibrary>();
        foreach (JsonProperty library in root.GetProperty("targets").GetProperty(target).EnumerateObject())
        {
            var files = new List<string>();
            foreach (JsonProperty group in library.Value.EnumerateObject())
            {
                if (group.Name is "runtime" or "native")
                    files.AddRange(group.Value.EnumerateObject().Select(file => System.IO.Path.GetFileName(file.Name)));
            }

            // The deps file also names what publishing left out, such as the natives' symbols.
            files.RemoveAll(file => !File.Exists(System.IO.Path.Combine(folder, file)));
            if (files.Count == 0)
                continue;
            JsonElement about = libraries.GetProperty(library.Name);
            string kind = about.GetProperty("type").GetString()!;
            string? path = about.TryGetProperty("path", out JsonElement at) ? at.GetString() : null;
            string[] nameAndVersion = library.Name.Split('/');
            string name = kind == "runtimepack" && nameAndVersion[0].StartsWith(DepsLibrary.RuntimePackPrefix,
                StringComparison.Ordinal) ? nameAndVersion[0][DepsLibrary.RuntimePackPrefix.Length..] : nameAndVersion[0];
            found.Add(new DepsLibrary(name, nameAndVersion[1], kind, path, files));
        }

        return found;
    }
}
