namespace Brindle.Content.Tables;

/// <summary>Which drawing shows each upgrade, habitat and event.</summary>
public static class Illustrations
{
    /// <summary>The motif of the upgrade's line, with a pip for each tier; the root of a tree has no pips.</summary>
    public static SvgSprite Upgrade(EUpgrades upgrade)
    {
        string id = upgrade.ToString();
        return id is [.. var line, '_', var tier] && char.IsDigit(tier)
            ? Sprite.Svg($"icons/upgrades/{line}.svg") with { Overlay = Sprite.Svg($"icons/tiers/{tier}.svg") }
            : Sprite.Svg($"icons/upgrades/{id}.svg");
    }

    public static SvgSprite Habitat(Ecosystem ecosystem)
    {
        string name = ecosystem == Ecosystem.NONE ? "shore" : ecosystem.ToString().ToLowerInvariant();
        return Sprite.Svg($"pictures/habitats/{name}.svg");
    }

    public static SvgSprite Event(string eventId) => Sprite.Svg($"pictures/events/{eventId}.svg");
}
