/*
 * Names parts of the screens as string constants, which ITutorialAccess.GetTutorialViewElement
 * takes as keys. A view matches the key against those it knows and returns its own component, as
 * UIGameplayTutorial does for its upgrades button and controls.
 */
namespace Brindle.Tutorial;

/// <summary>The keys by which the tutorial asks for parts of the screens.</summary>
public static class TutorialString
{
    public const string TUTORIAL_WIDGET_POPULATION_SENTIENT = "ui_population_sentient";
    public const string TUTORIAL_WIDGET_POPULATION_NONSENTIENT = "ui_population_nonsentient";
    public const string TUTORIAL_WIDGET_DOMINANCE = "ui_dominance";
    /// <summary>
    /// The value contains "widget", which the three above leave out, so a value cannot be worked
    /// out from its constant's name.
    /// </summary>
    public const string TUTORIAL_WIDGET_RESISTANCE = "ui_widget_resistance";
    public const string TUTORIAL_GAMEPLAY_TUTORIAL_UPGRADES = "ui_gameplay_tutorial_upgrades";
    public const string TUTORIAL_GAMEPLAY_TUTORIAL_CONTROLS = "ui_gameplay_tutorial_controls";
    public const string TUTORIAL_UPGRADES_CLOSE = "ui_upgrades_close";
    public const string TUTORIAL_UPGRADES_BUY_UPGRADE = "ui_upgrades_buy_upgrade";
    public const string TUTORIAL_UPGRADES_BUY_DEFENSE = "ui_upgrades_buy_defense";
    public const string TUTORIAL_UPGRADES_FIGHTER_00 = "ui_upgrades_fighter00";
    public const string TUTORIAL_UPGRADES_FIGHTER_01 = "ui_upgrades_fighter01";
    public const string TUTORIAL_UPGRADES_CELL = "ui_upgrades_cell";
    /// <summary>
    /// Name and value are spelled differently here, so search for both when changing this key.
    /// </summary>
    public const string TUTORIAL_WIDGET_FIGTHERS = "ui_widget_fighter";
    public const string TUTORIAL_COMBAT_UNITS = "ui_combat_unit";
}
