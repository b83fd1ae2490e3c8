namespace Brindle.Content.Views;

/// <summary>Keeps a piece of decoration gently moving to and fro about its place.</summary>
public sealed class Sway : Component
{
    private Vector2 m_Rest;

    /// <summary>The seconds of one whole swing.</summary>
    public required float Seconds { get; init; }

    /// <summary>Where in its swing it starts, from 0 to 1.</summary>
    public float Phase { get; init; }

    public Vector2 Travel { get; init; }

    public float Degrees { get; init; }

    /// <summary>A graphic that fades in and out with the swing.</summary>
    public Graphic? Fades { get; init; }

    public static Sway Bob(float height, float seconds) =>
        new() { Seconds = seconds, Travel = new Vector2(0f, height) };

    protected override void Awake() => m_Rest = this.GetRect().AnchoredPosition;

    protected override void Update()
    {
        (float swing, float speed) = MathF.SinCos((Clock.Time / Seconds + Phase) * MathF.Tau);
        this.GetRect().AnchoredPosition = m_Rest + Travel * swing;
        Transform.LocalRotation = Space.Euler(0f, 0f, Degrees * swing);
        Fades?.Color = Fades.Color.WithAlpha(0.5f + 0.5f * speed);
    }
}
