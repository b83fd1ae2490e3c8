namespace Brindle.Content.Scenes;

/// <summary>The camera over the island, with all that lets the player move it and point through it.</summary>
public static class MapCamera
{
    private const float Pitch = 60f;
    private const float OpeningHeight = 58f;
    private const float DesignAspect = 16f / 9f;

    private static readonly Vector3 s_IslandMiddle = new(0f, 0f, 6f);

    // Columns run towards -x, so the island is seen from +z.
    private static readonly Quaternion s_Rotation = Space.Euler(Pitch, 180f, 0f);

    /// <summary>Close enough over the first territories for the lessons' zooms.</summary>
    public static Vector3 TutorialStart => new(-4.25f, 45f, 26f);

    /// <summary>Shows the whole island, from higher up in a narrow window.</summary>
    public static Vector3 MatchStart
    {
        get
        {
            Vector3 forward = s_Rotation.Rotate(Space.Forward);
            float height = OpeningHeight * MathF.Max(1f, DesignAspect / Screen.Aspect);
            return s_IslandMiddle + forward * (height / forward.Y);
        }
    }

    public static CameraController Add(Vector3 start)
    {
        var rig = new SceneObject("Map camera");
        (rig.Transform.Position, rig.Transform.Rotation) = (start, s_Rotation);
        rig.Add(new Camera { Near = 1f, Background = Color.Hex(0x17607F) });
        rig.Add<WorldRaycaster>();
        rig.Add<CullingGroupCamera>();
        rig.Add<PostProcessingCamera>();
        new SceneObject("Input").Add<InputSystem>();
        return rig.Add(new CameraController { data = Controls() });
    }

    private static CameraControlsData Controls() => new()
    {
        panDamp = 0.14f,
        zoomBounds = new Vector2(17f, 104f),
        zoomBounceBackSpeed = new Vector2(0.12f, 0.6f),
        bounds = new Vector2(132f, 116f),
        center = new Vector2(0f, -8f),
        shakeAmplitude = 0.9f,
    };
}
