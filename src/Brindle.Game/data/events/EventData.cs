namespace Brindle.Data;

/// <summary>A game event that asks the player to choose.</summary>
public readonly record struct EventData
{
    /// <summary>Also the key of the event's picture.</summary>
    public string event_id { get; init; }

    public string event_type { get; init; }

    /// <summary>The key of the event's text.</summary>
    public string user_facing_description { get; init; }

    /// <summary>A label for ourselves, never shown.</summary>
    public string developer_description { get; init; }

    /// <summary>The earliest simulation step at which the event may be picked.</summary>
    public int min_step_requirement { get; init; }

    public float popup_chance { get; init; }

    public bool display_once { get; init; }

    public string[] dependencies { get; init; }

    /// <summary>In display order.</summary>
    public EventChoiceData[] choices { get; init; }

    /// <summary>The roll skips an event with this flag.</summary>
    public bool displayed { get; init; }
}
