namespace Brindle.UI.Match;

/// <summary>One answer to an event, with its price.</summary>
public sealed class UIGameEventChoice_Cell : Component
{
    public required Label choiceText;
    public required Label purchaseText;
    public required CustomEvoButton UpgradeBuyEvoButton;

    private EventChoiceData m_Choice;
    private UIGameEvent m_Owner = null!;

    public void Init(EventChoiceData choice, UIGameEvent owner)
    {
        (m_Choice, m_Owner) = (choice, owner);
        choiceText.Text = Texts.Get(choice.choice_text);
        purchaseText.Text = choice.cost <= 0
            ? Texts.Get("event_select_button")
            : $"{Texts.Get("event_select_for_button")} {choice.cost}";
        bool affordable = owner.GetSimData().GetData().total_dna >= choice.cost;
        UpgradeBuyEvoButton.SetVisualState(affordable ? EEvoButtonState.Default : EEvoButtonState.Disabled);
    }

    public void OnClick() => m_Owner.OnChoiceClicked(m_Choice);
}
