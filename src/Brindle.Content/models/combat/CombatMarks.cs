/*
 * Makes two map assets: the arrow of a retreat and the line between a fighter and its helper. Each
 * factory prepares its mesh once, and the template it returns builds the scene objects anew around
 * that mesh for every copy. The arrow is bent from a strip of quads and one triangle, all of whose
 * corners come from At.
 */
using Brindle.Content.Materials;

namespace Brindle.Content.Models;

/// <summary>What is drawn in the air around a fight: the lines of its helpers and a fleeing predator's arrow.</summary>
public static class CombatMarks
{
    private const int ShaftSegments = 10;
    private const float ArrowLength = 11f, ArrowRise = 2.6f, ShaftShare = 0.72f;
    private const float ShaftHalfWidth = 0.8f, HeadHalfWidth = 2f;

    private const int Sparks = 3;
    private const float SparkSize = 0.45f;

    public static AssetReference RetreatArrow { get; } =
        new AssetReference<Template<TerritoryArrowController>>("map/retreat-arrow", () =>
        {
            Mesh mesh = BendArrow();
            return new(parent =>
            {
                var arrow = new SceneObject("Retreat arrow", parent);
                MeshRenderer look = arrow.Add(new MeshRenderer { Mesh = mesh, Material = IslandMaterials.Arrow });
                return arrow.Add(new TerritoryArrowController { renderer = look });
            });
        });

    public static AssetReference AssistLine { get; } =
        new AssetReference<Template<CombatAssistLineController>>("map/assist-line", () =>
        {
            // Only the corners are computed anew; the texture coordinates and triangles are those
            // of the common quad.
            var spark = new Mesh
            {
                Positions = Array.ConvertAll(Mesh.Quad.Positions, corner => corner * SparkSize),
                Uvs = Mesh.Quad.Uvs,
                Triangles = Mesh.Quad.Triangles,
            };
            return new(parent =>
            {
                var line = new SceneObject("Assist line", parent);
                return line.Add(new CombatAssistLineController
                {
                    lineRenderer = line.Add(new LineRenderer { Width = 0.4f }),
                    details = [.. Enumerable.Range(0, Sparks).Select(_ => Spark(line, spark))],
                });
            });
        });

    private static MeshRenderer Spark(SceneObject line, Mesh mesh)
    {
        var spark = new SceneObject("Spark", line.Transform);
        // The rotation of the map camera is taken once, when the copy is made; nothing here turns
        // the spark afterwards.
        spark.Transform.Rotation = Scenes.MapCamera.Rotation;
        return spark.Add(new MeshRenderer { Mesh = mesh });
    }

    private static Mesh BendArrow()
    {
        var mesh = new MeshBuilder();
        // The end of a segment is worked out by the same formula as the start of the next, so no
        // gaps open: segment 3 runs from 0.216 to 0.288 of the length.
        for (int i = 0; i < ShaftSegments; i++)
        {
            (float from, float to) = (ShaftShare * i / ShaftSegments, ShaftShare * (i + 1) / ShaftSegments);
            mesh.Quad(
                At(from, -ShaftHalfWidth), At(from, ShaftHalfWidth), At(to, ShaftHalfWidth), At(to, -ShaftHalfWidth));
        }

        return mesh.Triangle(At(ShaftShare, -HeadHalfWidth), At(ShaftShare, HeadHalfWidth), At(1f, 0f)).Build();
    }

    /// <summary>
    /// Maps a share of the length, 0 to 1, and a sideways distance to a point on the arch. The
    /// height starts at 1.5, peaks at 4.1 a little past the middle and ends near 2.3 at the tip.
    /// The colour fades in over the first sixth.
    /// </summary>
    private static Corner At(float along, float across) => new(
        new Vector3(across, 1.5f + ArrowRise * MathF.Sin(along * 0.9f * MathF.PI), -ArrowLength * along),
        Color.Hex(0xE8402C, MathF.Min(along * 6f, 1f)),
        Uv: new Vector2(along, across));
}
