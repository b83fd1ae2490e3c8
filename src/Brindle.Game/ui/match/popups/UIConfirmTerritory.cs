/*
 * Asks for a yes or no on one territory and reports only a yes, through the callback given to
 * Init. Confirm and Cancel both go through Dismiss, and the territory's view is deselected before
 * the pop-up disappears. Init must come first, since it stores the territory that these steps use.
 */
namespace Brindle.UI.Match;

/// <summary>Shows the territory that was clicked, and asks whether the species is to begin there.</summary>
public sealed class UIConfirmTerritory : HudView
{
    public required Image territoryImageType;
    public required Label territoryTypeText;
    public required CustomEvoButton cancelButton;

    private Action<TerritoryData>? m_OnConfirmClicked;
    private TerritoryData m_TerritoryData;

    public required Transform SidePanel { get; init; }

    public required Transform Container { get; init; }

    public void Init(Action<TerritoryData> onConfirmClicked, TerritoryData territoryData)
    {
        (m_OnConfirmClicked, m_TerritoryData) = (onConfirmClicked, territoryData);
        territoryTypeText.Text = Habitat.NameOf(territoryData);
        territoryImageType.Sprite = Habitat.PictureOf(territoryData);
        // Registered here for the sound that Confirm dispatches; OnDestroy undoes it.
        AudioDispatcher.Register(AudioEvent.TerritoryConfirmation);
    }

    public void Confirm()
    {
        // The callback and the sound depend on Dismiss returning true, so a click that dismisses
        // nothing has no effect.
        if (!Dismiss())
            return;
        m_OnConfirmClicked?.Invoke(m_TerritoryData);
        AudioDispatcher.Dispatch(AudioEvent.TerritoryConfirmation);
    }

    public void Cancel() => Dismiss();

    protected override void OnViewAfterAppear() => cancelButton.SetVisualState(EEvoButtonState.Disabled);

    protected override void OnViewBeforeDisappear() => ViewOf(m_TerritoryData.index).Deselect();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        AudioDispatcher.Unregister(AudioEvent.TerritoryConfirmation);
    }
}
