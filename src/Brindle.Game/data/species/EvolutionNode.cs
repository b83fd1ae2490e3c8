namespace Brindle.Data;

/// <summary>One species or predator, with those that it evolves into.</summary>
public sealed class EvolutionNode
{
    /// <summary>Shown as it stands in every language.</summary>
    public string name = "";

    /// <summary>The key of the description.</summary>
    public string description = "specie_description";

    /// <summary>The model's scale on the screens.</summary>
    public Vector3 UIScaling = Vector3.One;

    public AssetReference<Template<ReusableCharacter>>? content;

    /// <summary>A predator has one child at most: the predator of the next stage.</summary>
    public EvolutionNode[] children = [];

    public Roars roar;

    public Sprite? icon;

    /// <summary>This node and everything that descends from it, parents before their children.</summary>
    public IEnumerable<EvolutionNode> WithDescendants() =>
        children.SelectMany(child => child.WithDescendants()).Prepend(this);
}
