using System.Globalization;

namespace Brindle.UI.Match;

/// <summary>The side panel that describes what is selected and offers it for sale.</summary>
public sealed class DetailsPanel
{
    // Two markers stand apart by these offsets from the button's middle, in canvas units.
    private const float ResistanceMarkerX = -50f, DnaMarkerX = 75f;

    public required SceneObject panel;
    public required Image icon;
    public required Label title;
    public required Label description;
    public required CustomEvoButton buyButton;

    /// <summary>Describes something, with nothing for sale.</summary>
    public void Describe(Sprite? picture, string titleKey, string text)
    {
        (icon.Sprite, title.Text, description.Text) = (picture, Texts.Get(titleKey), text);
        WithdrawOffer();
    }

    /// <summary>Shows the buy button, with no price for what is sold out. A grey button can still be clicked.</summary>
    public void Offer(float? price, bool canBuy)
    {
        buyButton.Object.SetActive(true);
        buyButton.ButtonData.SetText(price?.ToString("G7", CultureInfo.InvariantCulture) ?? "");
        buyButton.SetVisualState(canBuy ? EEvoButtonState.Default : EEvoButtonState.Disabled);
    }

    public void WithdrawOffer() => buyButton.Object.SetActive(false);

    /// <summary>Floats what a purchase took up from the buy button.</summary>
    public void ShowSpending(int dna, bool lostResistance)
    {
        if (lostResistance)
            ShowLoss(EStatChangedType.Resistance, 0, ResistanceMarkerX);
        ShowLoss(EStatChangedType.DNA, dna, lostResistance ? DnaMarkerX : 0f);
    }

    /// <summary>
    /// Takes away what the last purchase floated up, once something else is chosen: over another offer it would read
    /// as that one's price.
    /// </summary>
    public static void WithdrawSpending() => EventBuffer.Publish(new UIWidgetStatChanged.ScreenMarkersWithdrawn());

    // From the button's middle, whatever its pivot, so that the markers rise clear of its top edge.
    private void ShowLoss(EStatChangedType type, int amount, float x) => EventBuffer.Publish(new StatChangedUIEvent
    {
        sourcePosition = buyButton.Transform.TransformPoint(
            new Vector3(buyButton.GetRect().Rect.Center + x * Vector2.UnitX, 0f)),
        sign = EStatChangedSign.Negative,
        type = type,
        amount = amount,
    });
}
