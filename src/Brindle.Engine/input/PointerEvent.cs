namespace Brindle.Engine.Input;

/// <summary>One finger's state, from its press to its release, as pointer handlers see it.</summary>
public sealed class PointerEvent
{
    public int FingerId { get; internal set; }

    /// <summary>In screen pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The pixels moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>What lies under the pointer now.</summary>
    public RaycastHit? Hit { get; internal set; }

    /// <summary>What lay under the pointer when it was pressed.</summary>
    public RaycastHit? PressHit { get; internal set; }

    /// <summary>The object that a drag of this pointer goes to, if any would take it.</summary>
    public SceneObject? Dragged { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Cleared in a potential-drag handler to have the drag begin with the first movement.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The notches turned, in a wheel event; positive away from the player.</summary>
    public float Wheel { get; internal set; }
}
