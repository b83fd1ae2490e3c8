namespace Brindle.UI.Match;

public struct DenBeganDragEvent : IEvent;

public struct DenEndedDragEvent : IEvent;

/// <summary>Also published when the game-event pop-up opens, to put the same widgets away.</summary>
public struct FighterBeganDragEvent : IEvent;

/// <summary>Also published when a game-event choice is taken.</summary>
public struct FighterEndedDragEvent : IEvent;
