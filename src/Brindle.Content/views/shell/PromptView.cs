/*
 * Builds a dialog with a message and two buttons that have no text key, binds each button to its
 * own method of the view, and attaches the view with one animation type for both directions.
 */
namespace Brindle.Content.Views;

/// <summary>A question with two answers, over a dimmed screen.</summary>
public static class PromptView
{
    public static UIPopupPrompt Build(Transform? parent)
    {
        RectTransform root = parent.View("Prompt");
        root.Scrim();
        RectTransform content = root.Group();
        RectTransform card = content.Roomy(At.Size(880, 456)).Panel(At.Fill());
        card.Icon(Theme.UiIcon("question"), At.Top(0, 40, 80, 80), Theme.Dominance);
        RectTransform answers = card.Row(At.BottomBand(48, 88), spacing: 24f);

        // The initialisers run in the order written, so the second option is added to the row
        // first. Swapping those two lines would swap the buttons on screen.
        var view = new UIPopupPrompt
        {
            allowHideNavigationBack = false,
            Content = content,
            messageText = card.Text(At.Fill(56, 128, 56, 152), TextStyle.Lead),
            opt2data = answers.PrimaryButton(null, At.Size(380, 88)),
            opt1data = answers.PrimaryButton(null, At.Size(380, 88)),
        };
        view.opt1data.OnClick(view.Opt1Click);
        view.opt2data.OnClick(view.Opt2Click);
        return root.Object.Add(view.Animated(direction =>
            new UIAnimationPrompt { animationDirection = direction, animationDuration = Motions.ShowSeconds }));
    }
}
