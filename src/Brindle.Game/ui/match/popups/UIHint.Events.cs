namespace Brindle.UI.Match;

public partial class UIHint
{
    /// <summary>An open hint or tooltip is to close.</summary>
    public struct CloseUIHint : IEvent;

    /// <summary>A hint that was told to close may show again.</summary>
    public struct OpenUIHint : IEvent;
}
