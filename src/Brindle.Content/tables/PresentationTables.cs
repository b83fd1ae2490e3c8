/*
 * Holds the lookup tables that turn game values, such as a difficulty, a hint or an upgrade, into
 * colours, icons, pictures and text ids. Each table is an asset with a key and a factory. Some
 * tables list their entries by hand and need a new one when their enum grows; others walk the
 * whole enum and pick up new members by themselves, but then need a matching drawing or text.
 */
using Brindle.Content.Views;

namespace Brindle.Content.Tables;

/// <summary>The curves, colours, icons and pictures that the map and the screens share.</summary>
public static class PresentationTables
{
    /// <summary>
    /// Gives the ids event_1 to event_8. Raising it calls for another drawing under pictures/events
    /// for each new number.
    /// </summary>
    private const int RandomEvents = 8;

    /// <summary>
    /// Shake swings through three full sine waves as t runs from 0 to 1, while the factor 1 - t
    /// shrinks them to nothing. It starts and ends at 0, so the shaken thing comes back to rest; at
    /// t = 1/12 the sine peaks and the value is about 0.92.
    /// </summary>
    public static AssetReference<AnimationCurves> Curves { get; } = new("data/curves", () => new()
    {
        EaseIn = Curve.EaseIn,
        EaseOut = Curve.EaseOut,
        Shake = new Curve(t => MathF.Sin(3f * MathF.Tau * t) * (1f - t)),
        Bounce = Curve.Overshoot,
    });

    public static AssetReference<CombatIconsData> CombatIcons { get; } = new("data/combat-icons", () => new()
    {
        data = new()
        {
            [CombatUnitType.Den] = CombatIcon("den", Theme.Dominance, height: 5f, scale: 0.8f),
            [CombatUnitType.Fighter] = CombatIcon("alpha", Theme.Action, height: 7f, scale: 1f),
            [CombatUnitType.Predator] = CombatIcon("predator", Theme.Danger, height: 7f, scale: 1f),
        },
    });

    /// <summary>
    /// The three dictionaries share their keys, so a new level needs an entry in each.
    /// </summary>
    public static AssetReference<DifficultyData> Difficulties { get; } = new("data/difficulties", () => new()
    {
        colorData = new()
        {
            [DifficultyLevel.EASY] = Color.Hex(0xD9955B),
            [DifficultyLevel.MEDIUM] = Color.Hex(0xCFDCE2),
            [DifficultyLevel.HARD] = Theme.Dominance,
        },
        iconData = new()
        {
            [DifficultyLevel.EASY] = Theme.UiIcon("medal_easy"),
            [DifficultyLevel.MEDIUM] = Theme.UiIcon("medal_medium"),
            [DifficultyLevel.HARD] = Theme.UiIcon("medal_hard"),
        },
        backgroundData = new()
        {
            [DifficultyLevel.EASY] = Sprite.Svg("pictures/menu/casual.svg"),
            [DifficultyLevel.MEDIUM] = Sprite.Svg("pictures/menu/normal.svg"),
            [DifficultyLevel.HARD] = Sprite.Svg("pictures/menu/legendary.svg"),
        },
    });

    public static AssetReference<StatChangedData> StatMarkers { get; } = new("data/stat-markers", () => new()
    {
        iconData = new()
        {
            [EStatChangedType.DNA] = new(Theme.UiIcon("dna")),
            [EStatChangedType.Resistance] = new(Theme.UiIcon("resistance")),
            [EStatChangedType.Dominance] = new(Theme.UiIcon("dominance")),
            [EStatChangedType.Population] = new(Theme.UiIcon("population")),
            [EStatChangedType.IntelligentTerritory] = new(Theme.UiIcon("sentient")),
        },
        signData = new()
        {
            [EStatChangedSign.Positive] = new(Theme.Population),
            [EStatChangedSign.Negative] = new(Theme.Danger),
        },
    });

    /// <summary>
    /// Medium and High differ only in their first number and their Quality; Low also turns both
    /// effects off.
    /// </summary>
    public static AssetReference<GraphicsQualityData> QualityProfiles { get; } = new("data/quality", () => new()
    {
        data = new()
        {
            [EGraphicsQualityProfile.Low] = new(70f, postProcessing: false, antiAliasing: false, Quality.Low),
            [EGraphicsQualityProfile.Medium] = new(140f, postProcessing: true, antiAliasing: true, Quality.Medium),
            [EGraphicsQualityProfile.High] = new(200f, postProcessing: true, antiAliasing: true, Quality.High),
        },
    });

    public static AssetReference<HintsData> Hints { get; } = new("data/hints", () => new()
    {
        data = Enum.GetValues<HintType>().ToDictionary(hint => hint, HintTexts),
    });

    /// <summary>
    /// The value none stands for no upgrade and has no drawing to look up. The lambda states Sprite
    /// as its return type because a dictionary of SvgSprite would not convert to one of Sprite.
    /// </summary>
    public static AssetReference<UpgradeIconsData> UpgradeIcons { get; } = new("data/upgrade-icons", () => new()
    {
        data = Enum.GetValues<EUpgrades>().Except([EUpgrades.none])
            .ToDictionary(upgrade => upgrade, Sprite (upgrade) => Illustrations.Upgrade(upgrade)),
    });

    /// <summary>
    /// NONE stays in, unlike in the upgrade table, since Illustrations.Habitat gives it the shore
    /// picture.
    /// </summary>
    public static AssetReference<TerritoryTypeImageData> HabitatPictures { get; } = new("data/habitats", () => new()
    {
        data = Enum.GetValues<Ecosystem>().ToDictionary(place => place, Sprite (place) => Illustrations.Habitat(place)),
    });

    public static AssetReference<GameEventData> EventPictures { get; } = new("data/events", () => new()
    {
        data = Enumerable.Range(1, RandomEvents).Select(number => $"event_{number}")
            .ToDictionary(id => id, Sprite (id) => Illustrations.Event(id)),
    });

    private static HintData HintTexts(HintType hint)
    {
        // Lower-cases the member's name along with the prefix, so a member Foo would yield
        // hint_foo_title and hint_foo_message. Renaming a member changes both ids.
        string stem = $"hint_{hint}".ToLowerInvariant();
        return new HintData { title = $"{stem}_title", message = $"{stem}_message" };
    }

    /// <summary>
    /// Builds new materials on each call, so the unit types do not share them. The background lies
    /// 30% of the way from the night colour to the icon's own.
    /// </summary>
    private static CombatIconsDataStruct CombatIcon(string icon, Color color, float height, float scale) => new()
    {
        material = new Material(Shader.Line, color),
        detailMaterial = new Material(Shader.Particle, color),
        iconSprite = Theme.UiIcon(icon),
        iconHeight = height,
        iconScale = scale,
        backgroundColor = Color.Lerp(Theme.Night, color, 0.3f),
        iconHealthColor = color,
        iconHealthBackgroundColor = Theme.Raised,
        mainSprite = Sprite.Circle(),
        outlineSprite = Sprite.Ring(thickness: 8f),
    };
}
