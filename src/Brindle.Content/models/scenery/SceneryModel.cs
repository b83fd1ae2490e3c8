using Brindle.Content.Materials;

namespace Brindle.Content.Models;

/// <summary>Makes pooled templates of scenery, whose copies share one mesh and so one draw call.</summary>
internal static class SceneryModel
{
    /// <param name="shadow">The radius of its shadow; 0 for none.</param>
    /// <param name="quality">The lowest quality level at which it is drawn.</param>
    public static AssetReference Of(
        string name, float shadow, Func<Whittler, Whittler> shape, int quality = Quality.Low) =>
        new AssetReference<Template<ReusableProp>>($"scenery/{name}", () =>
        {
            Mesh mesh = shape(new Whittler(name.Sum(letter => letter))).Mesh.Build();
            return new(parent =>
            {
                MeshRenderer look = Show(name, parent, mesh, shadow);
                look.MinimumQuality = quality;
                return look.Object.Add<ReusableProp>();
            });
        });

    public static MeshRenderer Show(string name, Transform? parent, Mesh mesh, float shadow) =>
        new SceneObject(name, parent).Add(
            new MeshRenderer { Mesh = mesh, Material = IslandMaterials.Scenery, ContactShadow = new Vector2(shadow) });

    /// <summary>An empty child that marks a place, turned by some degrees.</summary>
    public static Transform Anchor(Transform parent, Vector3 position, float yaw, float scale = 1f)
    {
        Transform anchor = new SceneObject("Anchor", parent).Transform;
        (anchor.LocalPosition, anchor.LocalRotation) = (position, Space.Euler(0f, yaw, 0f));
        anchor.LocalScale = new Vector3(scale);
        return anchor;
    }
}
