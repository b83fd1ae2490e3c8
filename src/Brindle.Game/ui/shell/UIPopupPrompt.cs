namespace Brindle.UI.Shell;

/// <summary>A message with two answers, of which it takes one. The answers' actions close it.</summary>
public sealed class UIPopupPrompt : FasterUIView
{
    public required Label messageText;
    public required CustomEvoButton opt1data;
    public required CustomEvoButton opt2data;

    private PromptData m_Opt1;
    private PromptData m_Opt2;

    public required Transform Content { get; init; }

    public void Init(
        string message,
        Action? opt1_OnClick, string opt1_Title, EPromptUsage opt1_usage,
        Action? opt2_OnClick, string opt2_Title, EPromptUsage opt2_usage)
    {
        m_Opt1 = new PromptData(opt1_OnClick, opt1_Title, opt1_usage);
        m_Opt2 = new PromptData(opt2_OnClick, opt2_Title, opt2_usage);
        messageText.Text = message;
        ShowOptions();
    }

    /// <summary>Asks a yes-or-no question. Either answer closes the prompt, and yes then runs an action.</summary>
    public void Confirm(string questionKey, Action onYes) => Init(
        Texts.Get(questionKey),
        () => { Dismiss(); onYes(); }, Texts.Get("new_game_yes_button"), EPromptUsage.Positive,
        () => Dismiss(), Texts.Get("new_game_no_button"), EPromptUsage.Negative);

    /// <summary>Shows a message that needs no decision, with one button that closes it.</summary>
    public void Inform(string message) => Init(
        message, () => Dismiss(), Texts.Get("common_close"), EPromptUsage.Positive, null, "", EPromptUsage.Positive);

    public void Opt1Click() => Answer(m_Opt1);

    public void Opt2Click() => Answer(m_Opt2);

    /// <summary>Gives the second answer, or just closes a prompt that has none.</summary>
    public override void OnBackKey()
    {
        if (m_Opt2.OnClick is null)
            Dismiss();
        else
            Opt2Click();
    }

    // Buttons lose their looks while hidden, as when another pop-up has covered this one.
    protected override void OnViewBeforeAppear() => ShowOptions();

    private static void ShowOption(CustomEvoButton button, PromptData option)
    {
        button.Object.SetActive(!string.IsNullOrEmpty(option.Title));
        button.ButtonData.SetText(option.Title ?? "");
        button.SetVisualState(
            option.usage == EPromptUsage.Positive ? EEvoButtonState.Default : EEvoButtonState.Disabled);
    }

    private void ShowOptions()
    {
        ShowOption(opt1data, m_Opt1);
        ShowOption(opt2data, m_Opt2);
    }

    private void Answer(PromptData option)
    {
        if (option.OnClick is not { } action)
            return;
        (m_Opt1, m_Opt2) = (m_Opt1 with { OnClick = null }, m_Opt2 with { OnClick = null });
        action();
    }
}
