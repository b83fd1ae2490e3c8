namespace Brindle.Simulation;

/// <summary>The match's clock: runs one step, waits the step time of the chosen speed, and goes round again.</summary>
public sealed class SimulationSystem : IEngineSystem, IEngineSystem<SimulationArgs>
{
    private readonly HashSet<object> m_Holders = [];
    private SimulationArgs m_Args = null!;
    private SimulationEventDispatcher m_EventDispatcher = null!;
    private RegionMapInterfaceSystem m_MapViews = null!;
    private IMonoRunnerCommand? m_SimulationCommand;
    private float m_StepSeconds;
    private bool m_PauseSimulation;
    private bool m_RunsAfterHolds;

    /// <summary>The chosen speed, which a pause does not change.</summary>
    public ESimulationSpeed speed { get; set; } = ESimulationSpeed.Normal;

    public void Init(SimulationArgs? args)
    {
        if (args is null)
            return;
        m_Args = args;
        m_StepSeconds = GetSimData().simulation_play_speed;
        m_EventDispatcher = new SimulationEventDispatcher();
        m_MapViews = SystemProvider.GetSystem<RegionMapInterfaceSystem>();
        EventBuffer.Add(new SimulationSpeedChangedEvent { simulationSpeed = ESimulationSpeed.Paused });
    }

    /// <summary>There is nothing to free: the step routine ends with the scene's runner.</summary>
    public void OnDisposeEngine()
    {
    }

    public void Register(ISimulationEvent receiver) => m_EventDispatcher.Register(receiver);

    /// <summary>Starts stepping; the first step runs inside this call.</summary>
    public void StartSimulation() => m_SimulationCommand = m_Args.runner.StartCoroutineCommand(Simulate());

    /// <summary>Drops the wait in progress and starts stepping afresh in the next frame.</summary>
    public async Task ResetSimulation()
    {
        m_SimulationCommand?.CancelCommand();
        await Delay.NextFrame(Scenes.Lifetime);
        StartSimulation();
    }

    public void SpeedNormal() => ChangeSpeed(ESimulationSpeed.Normal, GetSimData().simulation_play_speed);

    public void SpeedFast() => ChangeSpeed(ESimulationSpeed.Fast, GetSimData().simulation_fastForward_speed);

    public void SpeedFaster() => ChangeSpeed(ESimulationSpeed.Faster, GetSimData().simulation_fastForward_speed_faster);

    public void PauseSimulation() => SetPaused(true, ESimulationSpeed.Paused);

    public void ResumeSimulation() => SetPaused(false, speed);

    /// <summary>
    /// Stops the clock for a screen that covers the match. Once every holder has let go, the clock runs again only
    /// if it ran before the first took hold, so that a match the player paused stays paused.
    /// </summary>
    public void Hold(object holder)
    {
        if (m_Holders.Count == 0)
            m_RunsAfterHolds = !m_PauseSimulation;
        m_Holders.Add(holder);
        PauseSimulation();
    }

    /// <summary>Lets go of a hold; nothing for a holder that holds nothing.</summary>
    public void Release(object holder)
    {
        if (m_Holders.Remove(holder) && m_Holders.Count == 0 && m_RunsAfterHolds)
            ResumeSimulation();
    }

    /// <summary>The player's own pause, which outlasts the screens that hold the clock now.</summary>
    public void PauseByPlayer()
    {
        m_RunsAfterHolds = false;
        PauseSimulation();
    }

    public Metadata_InitialData GetSimData() => m_Args.simData.GetData();

    public SimulationArgs GetSimArgs() => m_Args;

    public bool GetSimulationPauseState() => m_PauseSimulation;

    /// <summary>The seconds from one step to the next at the chosen speed.</summary>
    public float GetSimulationSpeed() => m_StepSeconds;

    private static void Announce(ESimulationSpeed inForce) =>
        EventBuffer.Publish(new SimulationSpeedChangedEvent { simulationSpeed = inForce });

    private IEnumerator<Wait> Simulate()
    {
        while (true)
        {
            if (!m_PauseSimulation)
                RunStep();
            yield return Wait.Seconds(m_StepSeconds);
        }
    }

    private void RunStep()
    {
        try
        {
            m_EventDispatcher.Dispatch();
        }
        catch (Exception error)
        {
            Log.Error("A simulation step failed", error);
        }
    }

    private void ChangeSpeed(ESimulationSpeed newSpeed, float stepSeconds)
    {
        try
        {
            Announce(newSpeed);
            m_PauseSimulation = false;
            m_StepSeconds = stepSeconds;
            speed = newSpeed;
            m_MapViews.ChangeAnimationSpeed((int)newSpeed);
        }
        catch (Exception error)
        {
            Log.Error("Changing the simulation speed failed", error);
        }
    }

    private void SetPaused(bool paused, ESimulationSpeed inForce)
    {
        m_PauseSimulation = paused;
        m_MapViews.ChangeAnimationSpeed((int)inForce);
        Announce(inForce);
    }
}
