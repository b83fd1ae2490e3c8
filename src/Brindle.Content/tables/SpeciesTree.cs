/*
 * Describes the player's evolution as nested records and turns them into the nodes that the game
 * reads. The tree has 71 species: the root, seven habitats, and nine in each habitat. ToNode walks
 * it from the root down and hands each finished body to the children, which change it and add
 * traits. An edit to an early species therefore shows in its descendants, except that a habitat
 * starts from a body of its own.
 */
using Brindle.Content.Models;
using static Brindle.Content.Models.Lineage;
using static Brindle.Content.Models.Trait;
using static Brindle.Data.Roars;

namespace Brindle.Content.Tables;

/// <summary>The player's species: a lizard, its seven habitats, and three branches of three stages in each.</summary>
public static class SpeciesTree
{
    /// <summary>
    /// The tree is put together only when the factory runs, with Lizard as the body that the root
    /// receives.
    /// </summary>
    public static AssetReference<SpeciesEvoData> Asset { get; } =
        new("data/species", () => new() { species = Root.ToNode(Lizard) });

    /// <summary>
    /// The root passes the lizard on unchanged and gains nothing. The order of the habitats here is
    /// the order of the node's children.
    /// </summary>
    private static Species Root => new("Skitterling", roarCat, lizard => lizard, [],
        GrasslandFolk, DesertFolk, TundraFolk, MountainFolk, ForestFolk, JungleFolk, RiverFolk);

    /// <summary>
    /// The discard in the first line drops the lizard's body in favour of the habitat's own. From
    /// there traits add up: Meadowkeeper has TailClub from Thatchback, Helm from Sodwarden, and its
    /// own Crook and Shield.
    /// </summary>
    private static Species GrasslandFolk => new("Tawnymane", roarDog, _ => Grassland, [],
        new("Thatchback", roarBear, Defence, [TailClub],
            new Species("Sodwarden", roarBear, Rising, [Helm],
                new Species("Meadowkeeper", roarBear, Sentient, [Crook, Shield]))),
        new("Windlope", roarDog, Movement, [SweptHorns],
            new Species("Farstrider", roarDog, Rising, [Plumes],
                new Species("Trailsinger", roarDog, Sentient, [Spear, Necklace]))),
        new("Gorsemaw", roarTiger, Strength, [Sabres, Hump],
            new Species("Thunderbrow", roarTiger, Rising, [BullHorns],
                new Species("Sunchief", roarTiger, Sentient, [Axe, Crown]))));

    /// <summary>
    /// Voices are not inherited, so each species names one. In all the habitats the Defence line
    /// uses roarBear, the Strength line roarTiger, and the Movement line keeps the habitat's voice.
    /// </summary>
    private static Species DesertFolk => new("Frillick", roarCat, _ => Desert, [],
        new("Kilnshell", roarBear, Defence, [FlankSpikes],
            new Species("Dunebastion", roarBear, Rising, [Shell, Sting],
                new Species("Wellminder", roarBear, Sentient, [Shield, Lantern]))),
        new("Sandflit", roarCat, Movement, [TailTuft],
            new Species("Miragewalker", roarCat, Rising, [Sail],
                new Species("Starwender", roarCat, Sentient, [Crook, Hat]))),
        new("Scorchjaw", roarTiger, Strength, [NoseHorn],
            new Species("Emberhorn", roarTiger, Rising, [BrowHorns, Ridge],
                new Species("Oasarch", roarTiger, Sentient, [Hammer, Cape]))));

    private static Species TundraFolk => new("Rimeruff", roarDog, _ => Tundra, [],
        new("Floeback", roarBear, Defence, [Shell],
            new Species("Driftwall", roarBear, Rising, [NoseHorn, FlankSpikes],
                new Species("Hearthwarden", roarBear, Sentient, [Torch, Shield]))),
        new("Sleetfoot", roarDog, Movement, [Brush],
            new Species("Palestalker", roarDog, Rising, [TallEars],
                new Species("Glowseeker", roarDog, Sentient, [Lantern, Necklace]))),
        new("Icegnash", roarTiger, Strength, [Sabres, Hump],
            new Species("Hoartusk", roarTiger, Rising, [Tusks, BullHorns],
                new Species("Winterthane", roarTiger, Sentient, [Axe, Cape]))));

    /// <summary>
    /// The number of gains may vary: Cloudherald adds only a Banner, where the other two last
    /// stages here add a pair.
    /// </summary>
    private static Species MountainFolk => new("Cragget", roarDog, _ => Mountain, [],
        new("Slatehide", roarBear, Defence, [Plates],
            new Species("Cairnback", roarBear, Rising, [TailClub, Helm],
                new Species("Peakmason", roarBear, Sentient, [Hammer, Shield]))),
        new("Screeskip", roarDog, Movement, [TailTuft, Mane],
            new Species("Ledgeleaper", roarDog, Rising, [Wings],
                new Species("Cloudherald", roarDog, Sentient, [Banner]))),
        new("Bouldram", roarTiger, Strength, [Hump, Helm],
            new Species("Torbreaker", roarTiger, Rising, [NoseHorn, ShoulderSpikes],
                new Species("Summitsmith", roarTiger, Sentient, [Hammer, Necklace]))));

    private static Species ForestFolk => new("Bracklet", roarCat, _ => Forest, [],
        new("Barkmail", roarBear, Defence, [Quills],
            new Species("Stumpguard", roarBear, Rising, [Helm, Beard],
                new Species("Grovetender", roarBear, Sentient, [Shield, Spear]))),
        new("Ferndart", roarCat, Movement, [PointedEars],
            new Species("Gladerunner", roarCat, Rising, [Mane],
                new Species("Mosspiper", roarCat, Sentient, [Bow, Cape]))),
        new("Briarfang", roarTiger, Strength, [Tusks, Hump],
            new Species("Timberlock", roarTiger, Rising, [Ruff, Beard],
                new Species("Boughreeve", roarTiger, Sentient, [Cudgel, Necklace]))));

    /// <summary>
    /// Beak and Plumes each occur in two branches. Siblings share only the habitat's body, so a
    /// trait gained in one branch does not reach another and has to be listed again.
    /// </summary>
    private static Species JungleFolk => new("Plumik", roarCat, _ => Jungle, [],
        new("Huskback", roarBear, Defence, [Beak],
            new Species("Thornmantle", roarBear, Rising, [Plates, TailSpikes],
                new Species("Bloomsage", roarBear, Sentient, [Shield, Crook]))),
        new("Vinewhip", roarCat, Movement, [Plumes],
            new Species("Canopper", roarCat, Rising, [Wings, Beak],
                new Species("Raindancer", roarCat, Sentient, [Torch, Necklace]))),
        new("Snapcrest", roarTiger, Strength, [Dewlap, NoseHorn],
            new Species("Roarplume", roarTiger, Rising, [Ruff, Plumes],
                new Species("Templecrown", roarTiger, Sentient, [Crown, Spear]))));

    private static Species RiverFolk => new("Paddlewick", roarDog, _ => River, [],
        new("Pebbleshell", roarBear, Defence, [Shell],
            new Species("Weirback", roarBear, Rising, [Whiskers, FlankSpikes],
                new Species("Damwright", roarBear, Sentient, [Shield, Axe]))),
        new("Rillskim", roarDog, Movement, [Sail],
            new Species("Reedstilt", roarDog, Rising, [Beak],
                new Species("Deltafarer", roarDog, Sentient, [Spear, Hat]))),
        new("Gulpjaw", roarTiger, Strength, [Whiskers],
            new Species("Torrentusk", roarTiger, Rising, [Tusks, ShoulderSpikes],
                new Species("Fordmarshal", roarTiger, Sentient, [Trident, Crown]))));

    /// <param name="Change">What becomes of the parent's body.</param>
    /// <param name="Gains">The traits that it adds to those it inherits.</param>
    private sealed record Species(
        string Name, Roars Voice, Func<Anatomy, Anatomy> Change, Trait[] Gains, params Species[] Children)
    {
        /// <summary>
        /// Makes its own body first, because the children are built from it. The recursion ends at
        /// a species declared without children, where the params array is empty rather than null.
        /// </summary>
        public EvolutionNode ToNode(Anatomy parent)
        {
            // Change must come before the gains: a habitat's Change ignores what it is given, so
            // traits added earlier would be lost.
            Anatomy body = Change(parent).Gaining(Gains);
            // Ties the texts and models to the name: Skitterling gives
            // species_skitterling_description and species/skitterling. Names must differ by more
            // than case, and renaming a species means renaming its description id as well.
            string key = Name.ToLowerInvariant();
            // The interface scale is the inverse of the body's size, so the two multiply to 1.2: a
            // size of 1.5 gives 0.8, and a size of 2 gives 0.6. The size must not be zero, as the
            // division would then give infinity.
            return new EvolutionNode
            {
                name = Name,
                description = $"species_{key}_description",
                roar = Voice,
                content = CreatureModel.Reference($"species/{key}", body),
                icon = Portrait.Of(body),
                // The screens show every species at about one size; on the map the later ones are larger.
                UIScaling = new Vector3(1.2f / body.Size),
                children = [.. Children.Select(child => child.ToNode(body))],
            };
        }
    }
}
