namespace Brindle.Engine.Graphics;

/// <summary>Throws out small shapes that fly, shrink or grow, and fade, all in the object's own space.</summary>
public sealed class ParticleSystem : Renderer
{
    private readonly List<Particle> m_Particles = [];

    // Its own generator, so that an effect never changes the course of a seeded game.
    private readonly Random m_Random = new(1);
    private float m_Owed;
    private bool m_Emitting;

    public ParticleSystem() => Material = new Material(Shader.Particle);

    /// <summary>The shape of a particle, which then tumbles; none gives a quad that faces the viewer.</summary>
    public Mesh? Mesh { get; init; }

    /// <summary>How many particles <see cref="Play"/> throws at once.</summary>
    public int Burst { get; init; }

    /// <summary>How many follow each second, until stopped.</summary>
    public float Rate { get; init; }

    public bool PlaysOnEnable { get; init; }

    /// <summary>The seconds that the longest-lived particle lasts.</summary>
    public float Life { get; init; } = 1f;

    /// <summary>The radius of the level circle on which particles start.</summary>
    public float Radius { get; init; }

    /// <summary>The top starting speed away from the centre (x) and upward (y).</summary>
    public Vector2 Speed { get; init; } = Vector2.One;

    public Vector3 Gravity { get; init; }

    /// <summary>How quickly particles lose their speed, per second.</summary>
    public float Drag { get; init; }

    public float StartSize { get; init; } = 1f;

    public float EndSize { get; init; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    public void Play()
    {
        m_Emitting = Rate > 0f;
        for (int i = 0; i < Burst; i++)
            Emit();
    }

    /// <summary>Ends the stream; the particles in the air live on.</summary>
    public void Stop() => m_Emitting = false;

    public override void Submit(IDrawList list)
    {
        float scale = Transform.WorldScale.X;
        foreach (Particle particle in m_Particles)
        {
            float age = particle.Age / particle.Life;
            float size = Scalar.Lerp(StartSize, EndSize, Curve.EaseOut.Evaluate(age)) * scale;
            float spin = (particle.Age + particle.Life * 50f) * 200f;
            Quaternion rotation = Mesh is null ? list.View.Rotation : Space.Euler(spin, spin * 0.7f, 0f);
            Matrix4x4 placement = Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation);
            placement.Translation = Transform.TransformPoint(particle.Position);
            list.Add(new Drawing(Mesh ?? Mesh.Quad, Material, placement)
            {
                Overrides = OverridesOf(0),
                Tint = Color.Lerp(StartColor, EndColor, age),
            });
        }
    }

    protected internal override void Update()
    {
        float step = Clock.DeltaTime;
        for (m_Owed += m_Emitting ? Rate * step : 0f; m_Owed >= 1f; m_Owed--)
            Emit();
        foreach (ref Particle particle in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(m_Particles))
        {
            particle.Velocity = (particle.Velocity + Gravity * step) * MathF.Exp(-Drag * step);
            particle.Position += particle.Velocity * step;
            particle.Age += step;
        }

        m_Particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        m_Particles.Clear();
    }

    private void Emit()
    {
        (float sin, float cos) = MathF.SinCos(m_Random.NextSingle() * MathF.Tau);
        var outward = new Vector3(sin, 0f, cos);
        m_Particles.Add(new Particle
        {
            Position = outward * Radius,
            Velocity = outward * Vary(Speed.X) + Space.Up * Vary(Speed.Y),
            Life = Vary(Life),
        });
    }

    private float Vary(float most) => most * (0.55f + 0.45f * m_Random.NextSingle());

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Life;
    }
}
