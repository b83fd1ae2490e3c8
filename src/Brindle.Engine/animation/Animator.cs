namespace Brindle.Engine.Animation;

/// <summary>Moves a skeleton or some transforms through a controller's states. Disabled, it holds still.</summary>
public sealed class Animator : Component
{
    private readonly HashSet<string> m_Bools = [];
    private readonly HashSet<string> m_Triggers = [];
    private AnimatorState? m_State;
    private Joint[]? m_TargetsAtRest;
    private Matrix4x4[]? m_BoneMatrices;
    private float m_Fade;
    private bool m_Solved;

    public required AnimatorController Controller { get; init; }

    /// <summary>The bones that the joints of a pose stand for; see <see cref="MeshRenderer.Rig"/>.</summary>
    public Skeleton? Skeleton { get; init; }

    /// <summary>The transforms that the joints stand for when there is no skeleton.</summary>
    public IReadOnlyList<Transform> Targets { get; init; } = [];

    public float Speed { get; set; } = 1f;

    /// <summary>Seconds added to the time of endless states, so that a herd does not move in step.</summary>
    public float Phase { get; set; }

    public AnimatorState State => m_State ?? Controller.Default;

    /// <summary>The seconds spent in the current state, at the animator's speed.</summary>
    public float StateTime { get; private set; }

    /// <summary>What each bone now does to its vertices; only worked out when asked for.</summary>
    public Matrix4x4[] BoneMatrices
    {
        get
        {
            m_BoneMatrices ??= new Matrix4x4[Skeleton?.Count ?? 0];
            if (!m_Solved)
                Skeleton?.Solve(Evaluate(), m_BoneMatrices);
            m_Solved = true;
            return m_BoneMatrices;
        }
    }

    private Pose Current => field ??= new Pose(Skeleton?.Count ?? Targets.Count);

    private Pose FadingOut => field ??= new Pose(Skeleton?.Count ?? Targets.Count);

    public bool GetBool(string name) => m_Bools.Contains(name);

    public void SetBool(string name, bool value) => _ = value ? m_Bools.Add(name) : m_Bools.Remove(name);

    /// <summary>Sets a trigger, which stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => m_Triggers.Add(name);

    public bool IsTriggered(string name) => m_Triggers.Contains(name);

    /// <summary>Goes back to the default state and clears every parameter.</summary>
    public void Rebind()
    {
        m_Bools.Clear();
        m_Triggers.Clear();
        (m_State, StateTime, m_Fade, m_Solved) = (null, 0f, 0f, false);
    }

    protected internal override void Update()
    {
        if (m_State is null)
            Enter(Controller.Default);
        if (FindOpenTransition() is { } transition)
            Take(transition);
        StateTime += Clock.DeltaTime * Speed;
        m_Solved &= Speed == 0f;
        if (Targets.Count > 0)
            PoseTargets();
    }

    private AnimatorTransition? FindOpenTransition()
    {
        foreach (AnimatorTransition way in Controller.Transitions)
        {
            if ((way.From is null ? !ReferenceEquals(way.To, State) : ReferenceEquals(way.From, State))
                && (!way.WhenFinished || StateTime >= State.Duration)
                && (way.Trigger is null || IsTriggered(way.Trigger))
                && (way.If is null || GetBool(way.If))
                && (way.Unless is null || !GetBool(way.Unless)))
                return way;
        }

        return null;
    }

    private void Take(AnimatorTransition transition)
    {
        if (transition.Trigger is not null)
            m_Triggers.Remove(transition.Trigger);

        // Fading from the pose as it stands keeps a fade that interrupts another one smooth.
        FadingOut.BlendTo(Evaluate(), 1f);
        m_Fade = transition.Fade;
        State.Exited?.Invoke(this);
        Enter(transition.To);
    }

    private void Enter(AnimatorState state)
    {
        (m_State, StateTime, m_Solved) = (state, 0f, false);
        state.Entered?.Invoke(this);
    }

    private Pose Evaluate()
    {
        Current.Reset();
        State.Motion?.Invoke(Current, float.IsFinite(State.Duration) ? StateTime : StateTime + Phase);
        if (StateTime < m_Fade)
            Current.BlendTo(FadingOut, 1f - Scalar.SmoothStep(0f, m_Fade, StateTime));
        return Current;
    }

    private void PoseTargets()
    {
        m_TargetsAtRest ??= [.. Targets.Select(at => new Joint(at.LocalPosition, at.LocalRotation, at.LocalScale))];
        Pose pose = Evaluate();
        for (int i = 0; i < Targets.Count; i++)
        {
            Targets[i].LocalPosition = m_TargetsAtRest[i].Offset + pose[i].Offset;
            Targets[i].LocalRotation = m_TargetsAtRest[i].Rotation * pose[i].Rotation;
            Targets[i].LocalScale = m_TargetsAtRest[i].Scale * pose[i].Scale;
        }
    }
}
