namespace Brindle.Engine.Canvas;

/// <summary>Keeps the drawing and the pointer hits of an object and all below it within its rectangle.</summary>
public sealed class RectClip : Component;
