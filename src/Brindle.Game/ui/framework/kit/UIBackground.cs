namespace Brindle.UI.FasterUI;

/// <summary>Turns the two cloud layers behind the menus, from a random start.</summary>
public sealed class UIBackground : Component
{
    public required Transform clouds1;
    public required Transform clouds2;

    /// <summary>In degrees a second.</summary>
    public float speed1 = 1f;
    public float speed2 = 2f;

    protected override void Awake()
    {
        Turn(clouds1, Chance.Range(0f, 360f));
        Turn(clouds2, Chance.Range(0f, 360f));
    }

    protected override void Update()
    {
        Turn(clouds1, speed1 * Clock.DeltaTime);
        Turn(clouds2, speed2 * Clock.DeltaTime);
    }

    private static void Turn(Transform layer, float degrees) =>
        layer.LocalRotation = Quaternion.Normalize(layer.LocalRotation * Space.Euler(0f, 0f, degrees));
}
