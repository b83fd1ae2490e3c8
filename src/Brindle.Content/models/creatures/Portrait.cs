/*
 * Draws a creature's mesh as flat polygons inside a round icon. Facets turns each triangle to the
 * view, drops those facing away, scales the rest around the face, clips them to the rim and shades
 * them. They are sorted far to near, so later polygons cover earlier ones, with the backdrop
 * first.
 */
namespace Brindle.Content.Models;

/// <summary>A creature's icon: its own head and shoulders, flattened into a round medallion.</summary>
public static class Portrait
{
    private const int RimCorners = 32;

    /// <summary>
    /// The right-hand factor applies first: the turn, then the tilt.
    /// </summary>
    private static readonly Quaternion s_View = Space.Euler(-8f, 0f, 0f) * Space.Euler(0f, 128f, 0f);
    private static readonly Vector3 s_TowardsLight = Vector3.Normalize(new Vector3(-0.3f, 0.75f, -0.6f));
    private static readonly Color s_Night = Color.Hex(0x14232B);
    private static readonly Vector2 s_Middle = new(0.5f);
    /// <summary>
    /// Static fields initialise in textual order, so s_Middle must stay above this one.
    /// </summary>
    private static readonly Vector2[] s_Rim =
        [.. MeshBuilder.Ring(s_Middle.AtHeight(0f), 0.5f, RimCorners).Select(point => point.XZ())];

    public static PolygonSprite Of(Anatomy anatomy) => new(() => Facets(new CreatureModel(anatomy))
        .Prepend(new SpritePolygon(Color.Lerp(s_Night, anatomy.Coat.Cloth, 0.3f), s_Rim)));

    private static IEnumerable<SpritePolygon> Facets(CreatureModel model) =>
        from corners in model.Mesh.Triangles.Chunk(3)
        let normal = s_View.Rotate(model.Mesh.Normals[corners[2]])
        where normal.Z < 0f
        let seen = Array.ConvertAll(corners, corner => See(model.Mesh.Positions[corner], model.Face))
        let outline = WithinRim([.. seen.Select(point => point.XY() + s_Middle)])
        where outline.Length >= 3
        orderby seen.Sum(point => point.Z) descending
        let light = 0.78f + 0.3f * Vector3.Dot(normal, s_TowardsLight)
        select new SpritePolygon(model.Mesh.Colors[corners[0]].Shaded(MathF.Min(light, 1f)), outline);

    /// <summary>
    /// Dividing by the diameter maps the face sphere to -0.5 to 0.5; adding s_Middle later gives 0
    /// to 1.
    /// </summary>
    private static Vector3 See(Vector3 point, BoundingSphere face) =>
        s_View.Rotate(point - face.Center) / (2f * face.Radius);

    private static Vector2[] WithinRim(Vector2[] outline)
    {
        // Each pass cuts along the line through a rim point at right angles to its radius;
        // positive means outside.
        foreach (Vector2 rimPoint in s_Rim)
            outline = [.. Cut(outline, point => Vector2.Dot(point - rimPoint, rimPoint - s_Middle))];
        return outline;
    }

    // Keeps the side of a straight line on which the distance is negative.
    private static IEnumerable<Vector2> Cut(Vector2[] outline, Func<Vector2, float> distance)
    {
        for (int i = 0; i < outline.Length; i++)
        {
            (Vector2 a, Vector2 b) = (outline[i], outline[(i + 1) % outline.Length]);
            (float fromA, float fromB) = (distance(a), distance(b));
            if (fromA <= 0f)
                yield return a;
            // The strict test avoids repeating a corner that lies on the line. Distances -1 and 3
            // cross at -1 / -4 = 0.25.
            if (fromA * fromB < 0f)
                yield return Vector2.Lerp(a, b, fromA / (fromA - fromB));
        }
    }
}
