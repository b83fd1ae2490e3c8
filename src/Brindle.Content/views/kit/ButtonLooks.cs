namespace Brindle.Content.Views;

/// <summary>The colours of each kind of button, in its default, disabled and special looks.</summary>
public static class ButtonLooks
{
    private const float BlendSeconds = 0.1f;
    private const float PressedShade = 0.88f;

    private static readonly EvoButtonStateData s_Teal = Look(Theme.Action, Theme.Night);
    private static readonly EvoButtonStateData s_Gold = Look(Theme.Dominance, Theme.Night);
    private static readonly EvoButtonStateData s_Slate = Look(Theme.Raised, Theme.Text);
    private static readonly EvoButtonStateData s_Grey = Look(Color.Hex(0x46555D), Color.Hex(0xD5DEE1));
    private static readonly EvoButtonStateData s_Dark = Look(Color.Hex(0x1A2E38), Theme.Text);

    /// <summary>The one action of a screen.</summary>
    public static readonly UniqueButtonData Primary = Looks(s_Teal, disabled: s_Grey, special: s_Gold);

    /// <summary>Any other button on a panel.</summary>
    public static readonly UniqueButtonData Secondary = Looks(s_Slate, disabled: s_Grey, special: s_Teal);

    /// <summary>A button that stands on the world or the backdrop by itself.</summary>
    public static readonly UniqueButtonData Floating = Looks(s_Dark, disabled: s_Grey, special: s_Teal);

    /// <summary>One of a set, in which the disabled look marks the one that is chosen already.</summary>
    public static readonly UniqueButtonData Choice = Looks(s_Slate, disabled: s_Teal, special: s_Gold);

    /// <summary>One of a row of tabs, in which the special look marks the open one.</summary>
    public static readonly UniqueButtonData Tab =
        Looks(s_Dark, disabled: s_Grey, special: Look(Theme.Text, Theme.Night));

    /// <summary>A button with a price, whose ink is dark whether or not the player can pay.</summary>
    public static readonly UniqueButtonData Purchase =
        Looks(s_Teal, disabled: Look(Color.Hex(0x94A1A6), Theme.Night), special: s_Gold);

    private static EvoButtonStateData Look(Color background, Color ink) =>
        new(background, background.Shaded(PressedShade), ink);

    private static UniqueButtonData Looks(
        EvoButtonStateData usual, EvoButtonStateData disabled, EvoButtonStateData special) =>
        new()
        {
            TransitionTime = BlendSeconds,
            data = new Dictionary<EEvoButtonState, EvoButtonStateData>
            {
                [EEvoButtonState.Default] = usual,
                [EEvoButtonState.Disabled] = disabled,
                [EEvoButtonState.Special] = special,
            },
        };
}
