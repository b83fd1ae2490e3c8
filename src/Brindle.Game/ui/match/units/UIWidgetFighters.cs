/*
 * Supplies UnitStock with what is particular to alphas, and gives the tutorial its icon for one
 * key and null for others.
 */
namespace Brindle.UI.Match;

/// <summary>The stock of alphas.</summary>
public sealed class UIWidgetFighters : UnitStock, ITutorialAccess
{
    public int fighterCount => Stock;

    /// <summary>
    /// UpdateCount takes a total, so the grant is added to the stock first.
    /// </summary>
    public void AddFighter(int granted) => UpdateCount(Stock + granted);

    public Component? GetTutorialViewElement(string key) =>
        key == TutorialString.TUTORIAL_WIDGET_FIGTHERS ? icon : null;

    protected override void Awake()
    {
        base.Awake();
        EventBuffer.Add(new FighterBeganDragEvent());
        EventBuffer.Add(new FighterEndedDragEvent());
    }

    protected override void Place(int3 territory) => Map.SetFighter(territory, existsFighter: true);
}
