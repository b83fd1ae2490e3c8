namespace Brindle.Engine.Assets;

/// <summary>A named set of assets that are loaded together.</summary>
public sealed record AssetLabel(string Name, IReadOnlyList<AssetReference> Members);
