/*
 * Gathers the view builders into one asset label, which UIRoot.Add passes to DefaultFasterUIData
 * when its caller supplies no templates. Entries that go through BareViewTemplates.Build differ
 * only in their type argument, which decides both the component and the root's name.
 */
namespace Brindle.Content.Views;

/// <summary>The template of every view.</summary>
public static class ViewTemplates
{
    /// <summary>
    /// The initialiser runs once and later reads return the same instance, so a new view must be
    /// listed here to join the default set. A Build entry passes the method itself, not a finished
    /// view: called for UIGameplay, it makes a full-screen root named "UIGameplay" and adds that
    /// component.
    /// </summary>
    public static AssetLabel Label { get; } = new("Views",
    [
        ViewTemplate.Of(MainMenuViews.Landing),
        ViewTemplate.Of(MainMenuViews.Menu),
        ViewTemplate.Of(NewGameViews.Difficulty),
        ViewTemplate.Of(NewGameViews.SpeciesName),
        ViewTemplate.Of(SettingsViews.Settings),
        ViewTemplate.Of(SettingsViews.Language),
        ViewTemplate.Of(CreditsView.Build),
        ViewTemplate.Of(AccountViews.Widget),
        ViewTemplate.Of(AccountViews.Account),
        ViewTemplate.Of(AccountViews.IconSelection),
        ViewTemplate.Of(CornerWidgets.Settings),
        ViewTemplate.Of(CornerWidgets.SettingsMenu),
        ViewTemplate.Of(CornerWidgets.Credits),
        ViewTemplate.Of(UpgradesView.Build),
        ViewTemplate.Of(EvolutionView.Build),
        ViewTemplate.Of(CollectionViews.Collection),
        ViewTemplate.Of(CollectionViews.Detail),
        ViewTemplate.Of(EndViews.Win),
        ViewTemplate.Of(EndViews.Lose),
        ViewTemplate.Of(PromptView.Build),
        ViewTemplate.Of(LoadingViews.Screen),
        ViewTemplate.Of(LoadingViews.Popup),
        ViewTemplate.Of(StartingGameView.Build),
        ViewTemplate.Of(CornerWidgets.Back),
        ViewTemplate.Of(BareViewTemplates.Build<UIGameplay>),
        ViewTemplate.Of(BareViewTemplates.Build<UIConfirmTerritory>),
        ViewTemplate.Of(BareViewTemplates.Build<UIGameEvent>),
        ViewTemplate.Of(BareViewTemplates.Build<UIWidgetDNA>),
        ViewTemplate.Of(BareViewTemplates.Build<UIWidgetPopulation>),
        ViewTemplate.Of(BareViewTemplates.Build<UIWidgetResistance>),
        ViewTemplate.Of(BareViewTemplates.Build<UIWidgetStatChanged>),
        ViewTemplate.Of(BareViewTemplates.Build<UIWidgetFighters>),
        ViewTemplate.Of(BareViewTemplates.Build<UIWidgetDens>),
    ]);
}
