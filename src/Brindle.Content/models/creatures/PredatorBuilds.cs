/*
 * Describes predator bodies from two colours, a hide and an accent. Each build calls Hunter for
 * the shared body and overrides what sets its silhouette apart, so a change in Hunter reaches
 * every build that does not set that value itself. Grown then derives an older copy from any of
 * them.
 */
namespace Brindle.Content.Models;

/// <summary>The bodies of predators: dark, low-headed and toothy, with one burning colour.</summary>
public static class PredatorBuilds
{
    public static Anatomy Cat(int hide, int accent) => Hunter(hide, accent)
        with
    { Length = 0.72f, Snout = 0.75f, Tail = 0.95f, Curl = 90f };

    /// <summary>
    /// Narrows the jaw from Hunter's 1.15 to 1 while lengthening the snout, and swaps the stripes
    /// for a saddle.
    /// </summary>
    public static Anatomy Hound(int hide, int accent) => Hunter(hide, accent)
        with
    { Legs = 0.52f, Girth = 0.16f, Shoulders = 1.55f, Snout = 1.5f, Jaw = 1f, Markings = Markings.Saddle };

    /// <summary>
    /// Sets shoulders back to 1 from Hunter's 1.3, and raises the carriage from 8 to 48.
    /// </summary>
    public static Anatomy Raptor(int hide, int accent) => Hunter(hide, accent)
        with
    { Rise = 14f, Legs = 0.6f, Shoulders = 1f, Neck = 0.36f, Carriage = 48f, Tail = 1.1f, Curl = 15f };

    public static Anatomy Lurker(int hide, int accent) => Hunter(hide, accent)
        with
    { Legs = 0.27f, Length = 0.75f, Shoulders = 1.1f, Sprawl = 0.16f, Snout = 1.9f, Tail = 1.05f };

    public static Anatomy Brute(int hide, int accent) => Hunter(hide, accent)
        with
    { Girth = 0.26f, Limbs = 0.085f, Head = 0.24f, Snout = 0.85f, Tail = 0.45f, Markings = Markings.Streak };

    /// <summary>The same beast a stage later.</summary>
    public static Anatomy Grown(Anatomy young) => young with
    {
        Size = young.Size + 0.08f,
        Growth = young.Growth + 0.07f,
        Shoulders = young.Shoulders + 0.035f,
        Limbs = young.Limbs * 1.05f,
    };

    private static Anatomy Hunter(int hide, int accent)
    {
        (Color dark, Color fire) = (Color.Hex(hide), Color.Hex(accent));
        // The whole coat comes from the two inputs: the second colour takes 15 percent of the
        // accent, the third is an even mix, and the fourth is the accent itself.
        var coat =
            new Coat(dark.Shaded(1.25f), Color.Lerp(dark.Shaded(1.8f), fire, 0.15f), Color.Lerp(dark, fire, 0.5f), fire)
            {
                Eye = Color.Hex(0xFF3B24),
            };
        // Size 1.1 and growth 0.9 are starting values; one call to Grown makes them 1.18 and 0.97.
        return new Anatomy(coat)
        {
            Hostile = true,
            Size = 1.1f,
            Length = 0.62f,
            Girth = 0.19f,
            Shoulders = 1.3f,
            Legs = 0.43f,
            Limbs = 0.055f,
            Sprawl = 0.03f,
            Carriage = 8f,
            Head = 0.2f,
            Snout = 1.3f,
            Jaw = 1.15f,
            Tail = 0.7f,
            Growth = 0.9f,
            Markings = Markings.Stripes,
            Traits = [Trait.Teeth],
        };
    }
}
