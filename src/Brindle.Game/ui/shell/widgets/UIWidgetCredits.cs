namespace Brindle.UI.Shell;

/// <summary>The button that opens the credits.</summary>
public sealed class UIWidgetCredits : FasterUIView
{
    public void OnClick() => navController.ShowDialog<UICredits>();
}
