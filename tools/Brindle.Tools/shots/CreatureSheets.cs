/*
 * Lays creatures out in a grid on a canvas, one sheet per shot. Take loads the species and
 * predator trees and calls Sheet with a list of nodes and a function that fills a cell, either
 * Stand for a live model or an icon in a frame. Sheet fills the cells, starts an optional action
 * on the models, lets time run, takes the shot and destroys the canvas before the next sheet
 * begins.
 */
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
        List<EvolutionNode> species = [.. root.children.SelectMany(node => node.WithDescendants()), root];

        Sheet(host, "species", species, 10, Model);
        Sheet(host, "species-portraits", species, 10, Icon);
        Sheet(host, "predators", [.. predators.predators.Values.SelectMany(node => node.WithDescendants())], 10, Model);
        foreach (EvolutionNode habitat in root.children)
            Sheet(host, $"species-{habitat.name}", [root, .. habitat.WithDescendants()], 4, Model);

        // The first four nodes of the first habitat's list are left out of the action sheets.
        List<EvolutionNode> actors = [.. root.children[0].WithDescendants().Skip(4)];
        Sheet(host, "species-roaring", actors, 3, Model, model => model.Roar());
        Sheet(host, "species-fighting", actors, 3, Model, model => model.Fight());

        void Model(RectTransform cell, EvolutionNode node) => Stand(host, cell, node);
        void Icon(RectTransform cell, EvolutionNode node) => Framed(cell).Add(new Image { Sprite = node.icon });
    }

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
        // Rows are rounded up: 23 nodes in 10 columns give 32 / 10 = 3 rows, which share the
        // canvas height.
        Vector2 size = CanvasRoot.Size / new Vector2(columns, (nodes.Count + columns - 1) / columns);
        for (int i = 0; i < nodes.Count; i++)
        {
            // Y is negated so that rows run downwards from the top: node 13 of 10 columns lands at
            // column 3, one row down.
            Vector2 corner = new Vector2(i % columns, -(i / columns)) * size;
            fill(RectTransform.Create(nodes[i].name, page).Place(Vector2.UnitY, corner, size), nodes[i]);
        }

        // Actions start once the whole sheet is filled, so the models are equally far into their
        // movement at the shot.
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
        ReusableCharacter creature = host.Await(AssetLoader.LoadAsync(node.content!)).Instantiate(stage.Transform);
        creature.AssetWasCreated();
        creature.PrepareSpawn(delayed: false, ESimulationSpeed.Normal);
        Transform model = creature.Transform;
        // The smaller ratio wins, so the model fits both ways: a cell 200 wide and 195 high gives
        // 80 by width and 100 by height, and 80 is used before the node's own scaling.
        model.LocalScale = node.UIScaling * MathF.Min(cell.Rect.Width / ModelSpan, cell.Rect.Height / 1.95f);
        model.LocalPosition = -Space.Up * cell.Rect.Height * 0.42f;
        model.LocalRotation = s_ThreeQuarters;
    }
}
