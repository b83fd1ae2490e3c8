namespace Brindle.UI.Shell;

/// <summary>The screen about the account's picture.</summary>
public sealed class UIUserIconSelection : FasterUIView
{
    public required Image backgroundImage;

    public override void OnViewCreated() => RegisterPanel<UIWidgetBack>();
}
