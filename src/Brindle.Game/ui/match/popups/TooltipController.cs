namespace Brindle.UI.Match;

/// <summary>A tooltip with the text of a key.</summary>
public sealed class TooltipController : TooltipToggle
{
    public required string messageLocalizationKey;

    protected override string Message => Texts.Get(messageLocalizationKey);
}
