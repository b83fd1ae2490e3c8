namespace Brindle.Content.Models;

/// <summary>One ring of a turned shape; a radius of 0 closes it in a point.</summary>
/// <param name="Rgb">As 0xRRGGBB. Colours run evenly from ring to ring.</param>
internal readonly record struct Tier(float Radius, float Height, int Rgb);

/// <summary>Cuts small, slightly uneven shapes of few triangles. Undersides stay open, as nobody sees them.</summary>
internal sealed class Whittler(int seed = 1)
{
    private readonly Random m_Random = new(seed);

    public MeshBuilder Mesh { get; } = new();

    /// <summary>A point on the level circle around the origin, some degrees from +z.</summary>
    public static Vector3 Around(float degrees, float radius, float height = 0f) =>
        Space.Euler(0f, degrees, 0f).Rotate(new Vector3(0f, height, radius));

    /// <summary>A number within some spread either side of 0.</summary>
    public float Stray(float spread) => (m_Random.NextSingle() * 2f - 1f) * spread;

    /// <summary>Turns rings around an upright axis, from the lowest.</summary>
    /// <param name="roughness">How far corners stray, as a share of their ring's radius.</param>
    public Whittler Turn(Vector3 foot, int sides, float roughness, params Tier[] tiers)
    {
        float twist = Stray(180f);
        Corner[]? lower = null;
        foreach (Tier tier in tiers)
        {
            Corner[] upper = Array.ConvertAll(
                MeshBuilder.Ring(foot + Space.Up * tier.Height, tier.Radius, sides, twist),
                point => new Corner(point + Jitter(roughness * tier.Radius), Color.Hex(tier.Rgb)));
            if (lower is not null)
                Join(lower, upper);
            lower = upper;

            // Staggered rings break a rough shape into triangles, where aligned ones would leave it ribbed.
            twist -= roughness > 0f ? 150f / sides : 0f;
        }

        return this;
    }

    /// <summary>A three-sided limb through some points, which tapers from one radius to another.</summary>
    public Whittler Limb(int rgb, float radius, float endRadius, params Vector3[] path)
    {
        Corner[]? lower = null;
        for (int i = 0; i < path.Length; i++)
        {
            Vector3 along = Vector3.Normalize(path[Math.Min(i + 1, path.Length - 1)] - path[Math.Max(i - 1, 0)]);
            var tilt = Quaternion.Normalize(new Quaternion(Vector3.Cross(Space.Up, along), 1f + along.Y));
            Vector3 centre = path[i];
            Corner[] upper = Array.ConvertAll(
                MeshBuilder.Ring(Vector3.Zero, Scalar.Lerp(radius, endRadius, i / (path.Length - 1f)), 3),
                point => new Corner(centre + tilt.Rotate(point), Color.Hex(rgb)));
            if (lower is not null)
                Join(lower, upper);
            lower = upper;
        }

        return this;
    }

    /// <summary>Leaves that arch away from a point, each folded along its rib.</summary>
    /// <param name="rise">The height of a leaf's middle (x) and of its tip (y) above the point.</param>
    public Whittler Fronds(Vector3 root, int count, float length, float width, Vector2 rise, int dark, int light)
    {
        for (int i = 0; i < count; i++)
        {
            float angle = 360f * i / count + Stray(12f), reach = length * (1f + Stray(0.15f));
            Vector3 middle = root + Around(angle, reach * 0.5f, rise.X);
            Vector3 side = Around(angle + 90f, width), sag = Space.Up * width * -0.5f;
            Corner stem = new(root, Color.Hex(dark)), rib = new(middle, Color.Hex(light));
            Corner tip = new(root + Around(angle, reach, rise.Y), Color.Hex(light));
            Mesh.Quad(rib, stem, new(middle - side + sag, Color.Hex(dark)), tip);
            Mesh.Quad(rib, tip, new(middle + side + sag, Color.Hex(dark)), stem);
        }

        return this;
    }

    /// <summary>A lump of fifteen triangles, for rocks, shrubs and drifts.</summary>
    public Whittler Lump(Vector3 foot, float radius, float height, int low, int high) =>
        Turn(foot, 5, 0.16f, new(radius, -0.2f, low), new(radius * 0.8f, height * 0.68f, high), new(0f, height, high));

    private void Join(Corner[] lower, Corner[] upper)
    {
        for (int i = 0; i < lower.Length; i++)
        {
            int next = (i + 1) % lower.Length;
            Mesh.Quad(lower[i], lower[next], upper[next], upper[i]);
        }
    }

    private Vector3 Jitter(float spread) => new(Stray(spread), Stray(spread * 0.7f), Stray(spread));
}
