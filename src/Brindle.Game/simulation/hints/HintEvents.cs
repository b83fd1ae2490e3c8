namespace Brindle.Simulation;

public enum HintType
{
    Dominance,
    Dangerous,
    Retreat,
    Resistance,
    Evolution_2,
    Evolution_3,
    Evolution_5,
    Dna,
}

/// <summary>The text keys of a hint pop-up.</summary>
public struct HintData
{
    public string title;
    public string message;
}

// Each hint is stored when a match is set up, dispatched when due and removed once seen, so it shows once a match.

public struct DominanceHintEvent : IEvent
{
    public HintData data;
}

public struct DangerousHintEvent : IEvent
{
    public HintData data;
}

public struct RetreatHintEvent : IEvent
{
    public HintData data;
}

public struct ResistanceHintEvent : IEvent
{
    public HintData data;
}

public struct Evolution_2HintEvent : IEvent
{
    public HintData data;
}

public struct Evolution_3HintEvent : IEvent
{
    public HintData data;
}

public struct Evolution_5HintEvent : IEvent
{
    public HintData data;
}

public struct DnaHintEvent : IEvent
{
    public HintData data;
}
