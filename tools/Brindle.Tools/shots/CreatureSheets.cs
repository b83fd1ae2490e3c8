using Brindle.Content.Tables;

namespace Brindle.Tools.Shots;

/// <summary>Contact sheets of every species and predator, of their portraits, and of the ways they move.</summary>
internal static class CreatureSheets
{
    private const float ModelSpan = 2.5f;

    private static readonly Quaternion s_ThreeQuarters = Space.Euler(-14f, 0f, 0f) * Space.Euler(0f, 140f, 0f);

    public static void Take(ShotHost host)
    {
        EvolutionNode root = host.Await(AssetLoader.LoadAsync(SpeciesTree.Asset)).species;
        PredatorsData predators = host.Await(AssetLoader.LoadAsync(PredatorChains.Asset));
        List<EvolutionNode> species = [.. root.children.SelectMany(Family), root];

        Sheet(host, "species", species, 10, (cell, node) => Stand(host, cell, node));
        Sheet(host, "species-portraits", species, 10, (cell, node) => Framed(cell).Add(new Image { Sprite = node.icon }));
        Sheet(host, "predators", [.. predators.predators.Values.SelectMany(Family)], 10, (cell, node) => Stand(host, cell, node));
        foreach (EvolutionNode habitat in root.children)
            Sheet(host, $"species-{habitat.name}", [root, .. Family(habitat)], 4, (cell, node) => Stand(host, cell, node));

        List<EvolutionNode> actors = [.. Family(root.children[0]).Skip(4)];
        Sheet(host, "species-roaring", actors, 3, (cell, node) => Stand(host, cell, node), model => model.Roar());
        Sheet(host, "species-fighting", actors, 3, (cell, node) => Stand(host, cell, node), model => model.Fight());
    }

    private static IEnumerable<EvolutionNode> Family(EvolutionNode node) => node.children.SelectMany(Family).Prepend(node);

    private static void Sheet(
        ShotHost host,
        string name,
        List<EvolutionNode> nodes,
        int columns,
        Action<RectTransform, EvolutionNode> fill,
        Action<ReusableCharacter>? act = null)
    {
        CanvasRoot canvas = CanvasRoot.Create(name);
        RectTransform page = RectTransform.Create("page", canvas.Transform).Stretch(0f);
        page.Object.Add(new Image { Sprite = Sprite.Panel(0f), Color = Color.Hex(0x5E7F86) });
        Vector2 size = CanvasRoot.Size / new Vector2(columns, (nodes.Count + columns - 1) / columns);
        for (int i = 0; i < nodes.Count; i++)
        {
            Vector2 corner = new Vector2(i % columns, -(i / columns)) * size;
            fill(RectTransform.Create(nodes[i].name, page).Place(Vector2.UnitY, corner, size), nodes[i]);
        }

        canvas.Object.FindAllInChildren<ReusableCharacter>().ForEach(model => act?.Invoke(model));
        host.RunSeconds(0.6f);
        host.Shot(name);
        canvas.Object.Destroy();
    }

    private static SceneObject Framed(RectTransform cell) => RectTransform.Create("portrait", cell)
        .Place(new Vector2(0.5f), Vector2.Zero, new Vector2(cell.Rect.Height * 0.94f)).Object;

    private static void Stand(ShotHost host, RectTransform cell, EvolutionNode node)
    {
        SceneObject stage = Framed(cell);
        stage.Add<ModelStage>();
        Transform model = host.Await(AssetLoader.LoadAsync(node.content!)).Instantiate(stage.Transform).Transform;
        model.LocalScale = node.UIScaling * MathF.Min(cell.Rect.Width / ModelSpan, cell.Rect.Height / 1.95f);
        model.LocalPosition = -Space.Up * cell.Rect.Height * 0.42f;
        model.LocalRotation = s_ThreeQuarters;
    }
}
