using System.Collections.Immutable;

namespace Brindle.Content.Models;

/// <summary>The colours of a creature.</summary>
/// <param name="Accent">Crests, fins and feathers.</param>
public sealed record Coat(Color Hide, Color Belly, Color Marking, Color Accent)
{
    public Coat(int hide, int belly, int marking, int accent)
        : this(Color.Hex(hide), Color.Hex(belly), Color.Hex(marking), Color.Hex(accent))
    {
    }

    public Color Horn { get; init; } = Color.Hex(0xF3E7CB);
    public Color Eye { get; init; } = Color.Hex(0xFFFDF5);

    /// <summary>The dye of whatever it wears or carries.</summary>
    public Color Cloth { get; init; } = Color.Hex(0x35D0BA);

    public Color Armour => Color.Lerp(Marking, Accent, 0.3f);
}

/// <summary>Everything that tells one creature from another. The defaults are the first lizard's.</summary>
public sealed record Anatomy(Coat Coat)
{
    /// <summary>How large the finished model is, the lizard being about 1.</summary>
    public float Size { get; init; } = 1f;

    /// <summary>From the hips to the chest.</summary>
    public float Length { get; init; } = 0.56f;

    /// <summary>The radius of the belly.</summary>
    public float Girth { get; init; } = 0.17f;

    /// <summary>The chest as a multiple of the girth.</summary>
    public float Shoulders { get; init; } = 1f;

    /// <summary>The degrees by which the spine is raised; a raised creature stands on two legs.</summary>
    public float Rise { get; init; }

    /// <summary>The height of the hips.</summary>
    public float Legs { get; init; } = 0.23f;

    /// <summary>The radius of a shin.</summary>
    public float Limbs { get; init; } = 0.045f;

    /// <summary>How far out to the side the feet are set.</summary>
    public float Sprawl { get; init; } = 0.17f;

    public float Neck { get; init; } = 0.24f;

    /// <summary>The degrees above level at which the neck is held.</summary>
    public float Carriage { get; init; } = 32f;

    /// <summary>The radius of the skull, and the unit of everything on the head.</summary>
    public float Head { get; init; } = 0.16f;

    public float Snout { get; init; } = 0.9f;

    /// <summary>The width of the snout and the weight of the lower jaw.</summary>
    public float Jaw { get; init; } = 1f;

    public float Tail { get; init; } = 0.9f;

    /// <summary>The degrees through which the tail bends upwards.</summary>
    public float Curl { get; init; } = 40f;

    /// <summary>How far horns, plates and crests have grown.</summary>
    public float Growth { get; init; } = 1f;

    public Markings Markings { get; init; }

    /// <summary>Narrow eyes, claws and a prowling stance.</summary>
    public bool Hostile { get; init; }

    public ImmutableSortedSet<Trait> Traits { get; init; } = [];

    public bool Upright => Rise > 0f;

    public Anatomy Gaining(params IEnumerable<Trait> traits) => this with { Traits = Traits.Union(traits) };
}
