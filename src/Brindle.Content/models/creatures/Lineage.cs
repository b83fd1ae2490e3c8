/*
 * Describes bodies as a chain of copies, each made from its parent with some values changed.
 * Habitat bodies start from Adapted, not from the lizard, and override its shared values. Defence,
 * Movement and Strength recolour the cloth through Dyed; Rising and Sentient call Grown directly,
 * so each of the five steps adds size and growth once. Many formulas shrink the parent's value and
 * add a constant, which draws different habitats together while keeping their order. Parents are
 * left unchanged.
 */
using static Brindle.Content.Models.Trait;

namespace Brindle.Content.Models;

/// <summary>
/// How bodies descend from the first lizard: the habitat gives palette and build, the branch silhouette.
/// </summary>
public static class Lineage
{
    /// <summary>
    /// Bypasses Adapted, so everything except coat, markings and traits keeps Anatomy's own
    /// defaults.
    /// </summary>
    public static Anatomy Lizard { get; } =
        new(new Coat(0xFF7A2E, 0xFCEFCB, 0xB23E1E, 0x35D0BA)) { Markings = Markings.Stripes, Traits = [Ridge] };

    /// <summary>
    /// The with block runs after Adapted and wins; what it omits, such as girth 0.2 and size 1.05,
    /// stays as Adapted set it.
    /// </summary>
    public static Anatomy Grassland { get; } =
        Adapted(new(0xE9A23B, 0xFCEFCB, 0x8A4B22, 0xB8492B), Markings.Stripes, PointedEars, Mane, TailTuft)
        with
        { Legs = 0.44f, Neck = 0.3f, Carriage = 45f, Tail = 0.7f };

    public static Anatomy Desert { get; } =
        Adapted(new(0xDD6B3D, 0xFBE0B0, 0x8C3524, 0x2CC4B8), Markings.Saddle, Frill)
        with
        { Legs = 0.33f, Girth = 0.18f, Sprawl = 0.1f, Tail = 0.95f, Curl = 75f, Snout = 0.8f };

    /// <summary>
    /// Girth 0.25 becomes 0.25 * 0.7 + 0.17 = 0.345 under Defence, against 0.31 for a habitat at
    /// 0.2. Defence also removes Shag.
    /// </summary>
    public static Anatomy Tundra { get; } =
        Adapted(new(0x9DC3E6, 0xFFFFFF, 0x41608F, 0xF4F8FF), Markings.Socks, RoundEars, Ruff, Shag)
        with
        { Legs = 0.38f, Girth = 0.25f, Limbs = 0.07f, Head = 0.19f, Tail = 0.36f, Snout = 0.65f };

    /// <summary>
    /// Carriage 50 turns into 27.5 under Defence, 62 under Movement and 22 under Strength. Rising
    /// then gives 53, 66.8 and 50.8, and Sentient sets 82 for all.
    /// </summary>
    public static Anatomy Mountain { get; } =
        Adapted(new(0x9585B8, 0xF0E8E0, 0x4C4270, 0xF0A860), Markings.Socks, RamHorns, Beard)
        with
        { Legs = 0.46f, Length = 0.5f, Girth = 0.21f, Carriage = 50f, Tail = 0.4f, Curl = 80f };

    public static Anatomy Forest { get; } =
        Adapted(new(0xAE5630, 0xF8E6C8, 0x55301F, 0x9BD055), Markings.Spots, Antlers, Brush)
        with
        { Legs = 0.42f, Carriage = 48f, Neck = 0.28f, Tail = 0.75f, Curl = 70f };

    /// <summary>
    /// Sprawl 0.07 drops to 0 under Movement and 0.042 under Strength, until Rising sets 0.03
    /// whatever came before.
    /// </summary>
    public static Anatomy Jungle { get; } =
        Adapted(new(0xD9468F, 0xFFE9B8, 0x6B2A86, 0xFFD23F), Markings.Stripes, Crest)
        with
        { Legs = 0.37f, Girth = 0.18f, Sprawl = 0.07f, Tail = 1.15f, Curl = 190f, Snout = 0.7f };

    /// <summary>
    /// Defence strips Fin from this body but leaves Gills and Paddle.
    /// </summary>
    public static Anatomy River { get; } =
        Adapted(new(0x2F8FD8, 0xDDF6F2, 0x1B4F96, 0xFF8F70), Markings.Streak, Gills, Fin, Paddle)
        with
        { Legs = 0.28f, Length = 0.68f, Sprawl = 0.11f, Carriage = 28f, Tail = 0.8f, Curl = 25f, Jaw = 1.12f };

    /// <summary>Plates and bulk.</summary>
    public static Anatomy Defence(Anatomy parent) => Dyed(parent, 0x4F8FE8) with
    {
        Girth = parent.Girth * 0.7f + 0.17f,
        Legs = parent.Legs * 0.55f + 0.16f,
        Limbs = parent.Limbs + 0.03f,
        Carriage = parent.Carriage * 0.55f,
        Snout = parent.Snout * 0.8f,
        Traits = parent.Traits.Add(Scutes).Except([Fin, Shag]),
    };

    /// <summary>Long legs and a lean body.</summary>
    public static Anatomy Movement(Anatomy parent) => Dyed(parent, 0x35D0BA) with
    {
        Girth = parent.Girth * 0.82f,
        Legs = parent.Legs * 0.7f + 0.42f,
        Limbs = parent.Limbs * 0.75f,
        Sprawl = 0f,
        Neck = parent.Neck + 0.24f,
        Carriage = 62f,
        Head = parent.Head * 0.92f,
        Jaw = parent.Jaw * 0.85f,
        Tail = parent.Tail * 1.15f,
    };

    /// <summary>Jaws and shoulders.</summary>
    public static Anatomy Strength(Anatomy parent) => Dyed(parent, 0xE0483A) with
    {
        Shoulders = 1.45f,
        Legs = parent.Legs * 0.6f + 0.22f,
        Limbs = parent.Limbs + 0.022f,
        Sprawl = parent.Sprawl * 0.6f,
        Carriage = 22f,
        Head = parent.Head * 1.3f,
        Jaw = parent.Jaw * 1.22f,
        Traits = parent.Traits.Add(Teeth),
    };

    /// <summary>Up on the hind legs, with the tail as a counterweight.</summary>
    public static Anatomy Rising(Anatomy parent) => Grown(parent) with
    {
        Rise = 42f,
        Legs = parent.Legs * 0.8f + 0.17f,
        Limbs = parent.Limbs * 1.15f,
        Length = parent.Length * 0.9f,
        Sprawl = 0.03f,
        Carriage = parent.Carriage * 0.4f + 42f,
    };

    /// <summary>Fully upright, with a larger skull and a shorter face.</summary>
    public static Anatomy Sentient(Anatomy parent) => Grown(parent) with
    {
        Rise = 84f,
        Legs = parent.Legs * 0.92f,
        Length = parent.Length * 0.86f,
        Girth = parent.Girth * 0.94f,
        Neck = parent.Neck * 0.7f,
        Carriage = 82f,
        Head = parent.Head * 0.7f + 0.07f,
        Snout = parent.Snout * 0.62f,
        Tail = parent.Tail * 0.8f,
    };

    /// <summary>
    /// Holds the values habitats share. A change here reaches every habitat that does not override
    /// the value, and its descendants.
    /// </summary>
    private static Anatomy Adapted(Coat coat, Markings markings, params Trait[] traits) => new(coat)
    {
        Size = 1.05f,
        Girth = 0.2f,
        Limbs = 0.05f,
        Sprawl = 0.02f,
        Head = 0.175f,
        Growth = 0.85f,
        Markings = markings,
        Traits = [.. traits],
    };

    /// <summary>
    /// Replaces the cloth alone, so the habitat's other colours survive. Later stages keep this
    /// cloth, which gear and the portrait backdrop read.
    /// </summary>
    private static Anatomy Dyed(Anatomy parent, int cloth) =>
        Grown(parent) with { Coat = parent.Coat with { Cloth = Color.Hex(cloth) } };

    /// <summary>
    /// Adds fixed amounts, so they build up by stage: size 1.05 and growth 0.85 become 1.10 and
    /// 0.95, then 1.15 and 1.05.
    /// </summary>
    private static Anatomy Grown(Anatomy parent) =>
        parent with { Size = parent.Size + 0.05f, Growth = parent.Growth + 0.1f };
}
