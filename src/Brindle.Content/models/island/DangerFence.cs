/*
 * Draws a ring of leaning triangular teeth just inside a territory's hexagonal edge and offers it
 * as a template with a controller for the outline. The mesh is built once, around the origin, and
 * shared by all the fences.
 */
using Brindle.Content.Materials;
using Brindle.Content.Tables;

namespace Brindle.Content.Models;

/// <summary>The jagged, pulsing fence around a dangerous territory, which reads without its colour too.</summary>
public static class DangerFence
{
    private const int TeethInSide = 5;
    private const float Inset = 0.3f;
    private const float Height = 5f;

    private static readonly Mesh s_Mesh = BuildMesh();

    public static AssetReference Outline { get; } =
        new AssetReference<Template<TerritoryOutlineController>>("map/danger-fence", () => new(parent =>
        {
            var fence = new SceneObject("Danger fence", parent);
            fence.Add(new MeshRenderer { Mesh = s_Mesh, Material = IslandMaterials.DangerFence });
            return fence.Add<TerritoryOutlineController>();
        }));

    private static Mesh BuildMesh()
    {
        var mesh = new MeshBuilder();
        var hull = HexHull.Around(Vector3.Zero, MapSettings.CreateMap().CellRadius - Inset);
        (Color root, Color tip) = (Color.Hex(0x9E1F1F), Color.Hex(0xFF8A66));
        for (int side = 0; side < HexHull.CornerCount; side++)
        {
            // The last side asks for the corner after the last, which HexHull has to accept as the
            // first.
            Vector3 width = (hull[side + 1] - hull[side]) / TeethInSide;
            for (int tooth = 0; tooth < TeethInSide; tooth++)
            {
                // Each tooth leans inwards, so that those seen edge-on from above still show.
                Vector3 middle = hull[side] + width * (tooth + 0.5f);
                // Scaling about the centre moves the tip a fifth of the way inwards. Heights run
                // 4, 5, 4, 5, 4 along a side.
                Vector3 point = middle * 0.8f + Space.Up * Height * (tooth % 2 == 0 ? 0.8f : 1f);
                // A base is 1.4 widths across, so neighbouring teeth overlap and leave no gaps.
                mesh.Triangle(new(middle - width * 0.7f, root), new(point, tip), new(middle + width * 0.7f, root));
            }
        }

        return mesh.Build();
    }
}
