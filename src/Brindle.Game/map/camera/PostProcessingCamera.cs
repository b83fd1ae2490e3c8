namespace Brindle.Map;

/// <summary>Marks a camera that follows the player's choice of graphics quality.</summary>
public sealed class PostProcessingCamera : Component;
