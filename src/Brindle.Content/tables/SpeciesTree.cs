using static Brindle.Data.Roars;

namespace Brindle.Content.Tables;

/// <summary>The player's species: a lizard, its seven habitats, and three branches of three stages in each.</summary>
public static class SpeciesTree
{
    private const string RootName = "Skitterling";

    private static readonly Habitat[] s_Habitats =
    [
        // Grassland
        new("Tawnymane", roarDog,
            Defence: ["Thatchback", "Sodwarden", "Meadowkeeper"],
            Movement: ["Windlope", "Farstrider", "Trailsinger"],
            Strength: ["Gorsemaw", "Thunderbrow", "Sunchief"]),
        // Desert
        new("Frillick", roarCat,
            Defence: ["Kilnshell", "Dunebastion", "Wellminder"],
            Movement: ["Sandflit", "Miragewalker", "Starwender"],
            Strength: ["Scorchjaw", "Emberhorn", "Oasarch"]),
        // Tundra
        new("Rimeruff", roarDog,
            Defence: ["Floeback", "Driftwall", "Hearthwarden"],
            Movement: ["Sleetfoot", "Palestalker", "Glowseeker"],
            Strength: ["Icegnash", "Hoartusk", "Winterthane"]),
        // Mountain
        new("Cragget", roarDog,
            Defence: ["Slatehide", "Cairnback", "Peakmason"],
            Movement: ["Screeskip", "Ledgeleaper", "Cloudherald"],
            Strength: ["Bouldram", "Torbreaker", "Summitsmith"]),
        // Forest
        new("Bracklet", roarCat,
            Defence: ["Barkmail", "Stumpguard", "Grovetender"],
            Movement: ["Ferndart", "Gladerunner", "Mosspiper"],
            Strength: ["Briarfang", "Timberlock", "Boughreeve"]),
        // Jungle
        new("Plumik", roarCat,
            Defence: ["Huskback", "Thornmantle", "Bloomsage"],
            Movement: ["Vinewhip", "Canopper", "Raindancer"],
            Strength: ["Snapcrest", "Roarplume", "Templecrown"]),
        // River
        new("Paddlewick", roarDog,
            Defence: ["Pebbleshell", "Weirback", "Damwright"],
            Movement: ["Rillskim", "Reedstilt", "Deltafarer"],
            Strength: ["Gulpjaw", "Torrentusk", "Fordmarshal"]),
    ];

    public static AssetReference<SpeciesEvoData> Asset { get; } = new("data/species", () => new()
    {
        species = Species([], RootName, roarCat, [.. s_Habitats.Select(HabitatSpecies)]),
    });

    private static EvolutionNode HabitatSpecies(Habitat habitat, int index) => Species(
        [index],
        habitat.Name,
        habitat.Voice,
        [
            Branch([index, 0], habitat.Defence, roarBear),
            Branch([index, 1], habitat.Movement, habitat.Voice),
            Branch([index, 2], habitat.Strength, roarTiger),
        ]);

    private static EvolutionNode Branch(int[] path, string[] names, Roars voice) =>
        Species(path, names[0], voice, names.Length > 1 ? [Branch([.. path, 0], names[1..], voice)] : []);

    private static EvolutionNode Species(int[] path, string name, Roars voice, EvolutionNode[] children)
    {
        EvolutionNode node = CreatureLooks.Species(path);
        node.name = name;
        node.description = $"species_{name.ToLowerInvariant()}_description";
        node.roar = voice;
        node.children = children;
        return node;
    }

    private sealed record Habitat(string Name, Roars Voice, string[] Defence, string[] Movement, string[] Strength);
}
