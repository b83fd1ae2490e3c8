namespace Brindle.UI.FasterUI;

/// <summary>Something that comes before every view when the back key is pressed, such as a drag.</summary>
public interface IBackKeyHandler
{
    /// <summary>Acts on the press and answers true, or answers false to pass it on.</summary>
    bool TryHandleBackKey();
}
