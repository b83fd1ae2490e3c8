using Brindle.Content.Materials;

namespace Brindle.Content.Models;

/// <summary>The clouds that drift over a match: soft pictures that face the camera, each with its shadow.</summary>
public static class Clouds
{
    private const float Altitude = 15f;
    private const float HalfCrossing = 115f;
    private const float Aspect = 1.8f;
    private const int PictureWidth = 144, PictureHeight = 80;

    /// <summary>
    /// The puffs of each kind of cloud, back to front: a centre and a radius, in heights of the picture.
    /// </summary>
    private static readonly Vector3[][] s_Puffs =
    [
        [
            new(0.80f, 0.58f, 0.36f), new(1.18f, 0.47f, 0.29f), new(0.45f, 0.40f, 0.26f),
            new(1.48f, 0.33f, 0.20f), new(0.88f, 0.32f, 0.26f),
        ],
        [
            new(1.05f, 0.55f, 0.32f), new(0.66f, 0.50f, 0.27f), new(1.42f, 0.37f, 0.24f),
            new(0.32f, 0.32f, 0.19f), new(0.66f, 0.29f, 0.22f), new(1.05f, 0.29f, 0.23f),
        ],
        [
            new(0.70f, 0.48f, 0.29f), new(1.08f, 0.40f, 0.24f), new(0.36f, 0.32f, 0.20f),
            new(1.40f, 0.30f, 0.17f), new(0.78f, 0.27f, 0.21f),
        ],
    ];

    // Painted on a worker while the menus are up, since the first match's first frame would otherwise wait for it.
    private static readonly Lazy<(Material[] Materials, Mesh Mesh)> s_Look =
        new(() => (Array.ConvertAll(s_Puffs, puffs => IslandMaterials.Cloud(Paint(puffs))), BuildMesh()));

    private static readonly AssetReference<Template<CloudController>> s_Cloud = new("map/cloud", () => new(Build));

    /// <summary>Starts painting the clouds off the game's thread, if they are not painted yet.</summary>
    public static void PaintAhead() => _ = Job.Run(() => s_Look.Value);

    /// <summary>Adds the generator to the open scene, with both ends of its stream out of the camera's reach.</summary>
    public static CloudGeneratorScript CreateGenerator()
    {
        var entry = new SceneObject("Clouds");
        entry.Transform.Position = new Vector3(-HalfCrossing, Altitude, 8f);
        var exit = new SceneObject("End point", entry.Transform);
        exit.Transform.LocalPosition = Space.Right * (2f * HalfCrossing);
        return entry.Add(new CloudGeneratorScript
        {
            cloudAssetRef = s_Cloud,
            cloudMaterials = s_Look.Value.Materials,
            spawnInterval = 20f,
            spawnIntervalFast = 10f,
            spawnIntervalFaster = 5f,
            endPoint = exit.Transform,
        });
    }

    private static CloudController Build(Transform? parent)
    {
        var cloud = new SceneObject("Cloud", parent);
        cloud.Transform.Rotation = Space.Euler(60f, 180f, 0f);
        cloud.Add(new MeshRenderer { Mesh = s_Look.Value.Mesh, Material = s_Look.Value.Materials[0] });
        return cloud.Add<CloudController>();
    }

    /// <summary>The same quad twice: the shader lays the black one on the ground.</summary>
    private static Mesh BuildMesh()
    {
        var mesh = new MeshBuilder();
        foreach (Color color in (Color[])[Color.Black, Color.White])
        {
            Corner At(float u, float v) =>
                new(new Vector3((u - 0.5f) * Aspect, v - 0.5f, 0f), color, Uv: new Vector2(u, v));
            mesh.Quad(At(0f, 0f), At(0f, 1f), At(1f, 1f), At(1f, 0f));
        }

        return mesh.Build();
    }

    private static Texture Paint(Vector3[] puffs)
    {
        var picture = new Texture(PictureWidth, PictureHeight);
        for (int y = 0; y < PictureHeight; y++)
        {
            for (int x = 0; x < PictureWidth; x++)
                picture.SetTexel(x, y, ColorAt(new Vector2(x, y) / PictureHeight, puffs));
        }

        return picture;
    }

    private static Color ColorAt(Vector2 point, Vector3[] puffs)
    {
        (float clear, float sunlight) = (1f, 0.8f);
        foreach (Vector3 puff in puffs)
        {
            Vector2 offset = (point - puff.XY()) / puff.Z;
            float cover = Scalar.SmoothStep(1.1f, 0.7f, offset.Length());
            sunlight = Scalar.Lerp(sunlight, 0.35f + point.Y + 0.3f * offset.Y, cover);
            clear *= 1f - cover;
        }

        return Color.Lerp(Color.Hex(0xC3D8EA), Color.Hex(0xFFFDF8), sunlight).WithAlpha(1f - clear);
    }
}
