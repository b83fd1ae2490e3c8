using Brindle.Content.Views;

namespace Brindle.Content.Tables;

/// <summary>What each creature looks like: a node with its model, icon and scale, for the trees to name.</summary>
public static class CreatureLooks
{
    private const float GrowthPerStage = 0.15f;

    /// <param name="path">The steps taken from the root: habitat, branch, then a 0 for each later stage.</param>
    public static EvolutionNode Species(int[] path) =>
        Pawn($"species/{string.Join('-', path)}", "alpha", Theme.Population, path.Length);

    public static EvolutionNode Predator(Ecosystem home, EvolutionStage stage) =>
        Pawn($"predators/{home}-{stage}", "predator", Theme.Danger, (int)stage + 1);

    private static EvolutionNode Pawn(string key, string icon, Color color, int size) => new()
    {
        icon = Theme.UiIcon(icon),
        content = new(key, () => new Template<ReusableCharacter>(parent =>
        {
            float height = 1f + size * GrowthPerStage;
            var pawn = new SceneObject(key, parent);
            pawn.Add(new MeshRenderer
            {
                Mesh = new MeshBuilder().Column(Vector3.Zero, 0.4f * height, 0.15f * height, height, 6, color).Build(),
                Material = new Material(Shader.Lit),
            });
            return pawn.Add(new ReusableCharacter());
        })),
    };
}
