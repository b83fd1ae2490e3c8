namespace Brindle.Content.Models;

/// <summary>What can be added to the common body.</summary>
public enum Trait
{
    // On the head.
    PointedEars, RoundEars, TallEars, Frill, Crest, Gills, Whiskers, Beard, Beak, Dewlap, Helm,
    RamHorns, Antlers, BrowHorns, BullHorns, SweptHorns, NoseHorn, Tusks, Sabres, Teeth,

    // Along the back and the limbs.
    Ridge, Mane, Ruff, Shag, Hump, Sail, Fin, Quills, Spines, Scutes, Shell, Plates, FlankSpikes, ShoulderSpikes, Wings,

    // On the tail.
    TailTuft, Brush, Plumes, Paddle, TailClub, TailSpikes, Sting,

    // Carried or worn by the sentient.
    Shield, Spear, Bow, Hammer, Axe, Cudgel, Trident, Crook, Lantern, Torch, Banner, Necklace, Crown, Cape, Hat,
}

public enum Markings
{
    None,
    Stripes,
    Spots,
    Saddle,
    Socks,
    Streak,
}
