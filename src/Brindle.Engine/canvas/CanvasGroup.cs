namespace Brindle.Engine.Canvas;

/// <summary>Fades an object and all below it together, and decides whether they take pointers.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1f;

    /// <summary>When off, the controls in the group still stop pointers but do nothing.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, pointers pass through the group.</summary>
    public bool BlocksRaycasts { get; set; } = true;
}
