namespace Brindle.Director;

/// <summary>The final form, which has only the island left to win.</summary>
public sealed class Flow_FifthStage : FlowState;
