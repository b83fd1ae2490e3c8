namespace Brindle.Content.Scenes;

/// <summary>The camera over the island, with all that lets the player move it and point through it.</summary>
public static class MapCamera
{
    private const float Pitch = 60f;
    private const float OpeningHeight = 97f;
    private const float DesignAspect = 16f / 9f;

    private static readonly Vector3 s_IslandMiddle = new(0.5f, 0f, 2f);

    /// <summary>Columns run towards -x, so the island is seen from +z.</summary>
    public static Quaternion Rotation { get; } = Space.Euler(Pitch, 180f, 0f);

    /// <summary>A wide lens close over the first territories, where the lessons' zooms begin.</summary>
    public static Opening TutorialStart => new(
        new Vector3(-4.25f, 45f, 26f), FieldOfView: 55f,
        Controls(zoom: new Vector2(17f, 104f), area: new Vector2(132f, 116f), areaZ: -8f));

    /// <summary>
    /// Shows the whole island, from higher up in a narrow window. The long lens keeps the front row from being seen
    /// from straight above.
    /// </summary>
    public static Opening MatchStart
    {
        get
        {
            Vector3 forward = Rotation.Rotate(Space.Forward);
            float narrowness = MathF.Max(1f, DesignAspect / Screen.Aspect);
            return new Opening(
                s_IslandMiddle + forward * (OpeningHeight * narrowness / forward.Y), FieldOfView: 36f,
                Controls(zoom: new Vector2(26f, 130f * narrowness), area: new Vector2(128f, 98f), areaZ: 0f));
        }
    }

    public static CameraController Add(Opening start)
    {
        var rig = new SceneObject("Map camera");
        (rig.Transform.Position, rig.Transform.Rotation) = (start.Position, Rotation);
        rig.Add(new Camera { FieldOfView = start.FieldOfView, Near = 1f, Background = Color.Hex(0x17607F) });
        rig.Add<WorldRaycaster>();
        rig.Add<CullingGroupCamera>();
        rig.Add<PostProcessingCamera>();
        new SceneObject("Input").Add<InputSystem>();
        return rig.Add(new CameraController { data = start.Controls });
    }

    private static CameraControlsData Controls(Vector2 zoom, Vector2 area, float areaZ) => new()
    {
        panDamp = 0.14f,
        zoomBounds = zoom,
        zoomBounceBackSpeed = new Vector2(0.12f, 0.6f),
        bounds = area,
        center = new Vector2(0f, areaZ),
        shakeAmplitude = 0.9f,
    };

    /// <summary>Where a scene's camera starts, with the lens and the limits that suit that place.</summary>
    public sealed record Opening(Vector3 Position, float FieldOfView, CameraControlsData Controls);
}
