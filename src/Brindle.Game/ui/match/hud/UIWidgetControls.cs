namespace Brindle.UI.Match;

/// <summary>
/// The pause, play and fast-forward buttons, which step aside while a unit is dragged. They light up whatever the
/// clock is doing, whoever changed it.
/// </summary>
public sealed class UIWidgetControls : HudView
{
    private const float FasterIconScale = 2f;
    private const float SwitchedOffAlpha = 0.5f;

    public required Image pauseImage, playImage, fastforwardImage, fastforwardImageIcon;
    public required Sprite normalSprite, selectedSprite, fastSpeedSprite, doublefastSpeedSprite;
    public required MenuButton pauseButton;

    /// <summary>Holds the buttons. The view's own group will not do, since every show switches it on.</summary>
    public required CanvasGroup content;

    private SimulationSystem? m_SimulationSystem;

    public Transform ContentControls => content.Transform;

    public void Init(SimulationSystem simulationSystem)
    {
        m_SimulationSystem = simulationSystem;
        ShowSpeed(simulationSystem.GetSimulationPauseState() ? ESimulationSpeed.Paused : simulationSystem.speed);
    }

    public void Pause() => m_SimulationSystem?.PauseByPlayer();

    public void Play() => m_SimulationSystem?.SpeedNormal();

    /// <summary>Alternates between the two fast speeds.</summary>
    public void Fastforward()
    {
        if (m_SimulationSystem?.speed == ESimulationSpeed.Fast)
            m_SimulationSystem.SpeedFaster();
        else
            m_SimulationSystem?.SpeedFast();
    }

    /// <summary>Switches the buttons on or off for the tutorial, in which pausing stays off for good.</summary>
    public void ControlsActive(bool isActive)
    {
        (content.Interactable, content.Alpha) = (isActive, isActive ? 1f : SwitchedOffAlpha);
        pauseButton.Interactable = false;
    }

    protected override void Awake()
    {
        base.Awake();
        ListenForDrags(dragging => content.Object.SetActive(!dragging));
        Listen<SimulationSpeedChangedEvent>(change => ShowSpeed(change.simulationSpeed));
    }

    private void ShowSpeed(ESimulationSpeed inForce) => Select(
        inForce switch
        {
            ESimulationSpeed.Paused => pauseImage,
            ESimulationSpeed.Normal => playImage,
            _ => fastforwardImage,
        },
        faster: inForce == ESimulationSpeed.Faster);

    private void Select(Image button, bool faster)
    {
        pauseImage.Sprite = playImage.Sprite = fastforwardImage.Sprite = normalSprite;
        button.Sprite = selectedSprite;
        fastforwardImageIcon.Sprite = faster ? doublefastSpeedSprite : fastSpeedSprite;
        fastforwardImageIcon.Transform.LocalScale = new Vector3(faster ? FasterIconScale : 1f);
    }
}
