/*
 * Shows one choice of an event with its price, and passes a click on to the owning UIGameEvent.
 * Init asks the owner once how many alphas fit and whether the choice can be taken; the owner
 * checks the latter again on a click.
 */
using System.Globalization;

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
        int joining = owner.AlphasJoining(choice);
        // The extra line appears only when some but not all of the alphas fit: with 3 offered and
        // room for 2 it is given 2, and with 0 or 3 joining it is left out.
        if (joining > 0 && joining < choice.alphas)
        {
            choiceText.Text += "\n"
                + string.Format(CultureInfo.InvariantCulture, Texts.Get("event_5_choice_alphas_left"), joining);
        }

        purchaseText.Text = choice.cost <= 0
            ? Texts.Get("event_select_button")
            : $"{Texts.Get("event_select_for_button")} {choice.cost}";
        UpgradeBuyEvoButton.SetVisualState(owner.CanTake(choice) ? EEvoButtonState.Default : EEvoButtonState.Disabled);
    }

    public void OnClick() => m_Owner.OnChoiceClicked(m_Choice);
}
