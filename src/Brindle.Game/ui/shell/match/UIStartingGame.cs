namespace Brindle.UI.Shell;

/// <summary>The title over a new match, which asks for the first territory.</summary>
public sealed class UIStartingGame : FasterUIView
{
    public required Image background;
    public required Transform titleContainer;
}
