/*
 * Plays a timed sequence in which the old model pulses with light and gives way to the new one.
 * Init resets the state and starts LoadAndPlay, which awaits both models, places them in one
 * container and starts PlayBothParts. That routine ends in RevealNewSpecies, which Close can also
 * start early. The state decides what Close does: nothing while loading or fading in, a skip in
 * Part1, and leaving in Part2. The models are held until the view has disappeared.
 */
namespace Brindle.UI.Match;

/// <summary>Shows, over the paused match, the species changing into the next. Closing it resumes the match.</summary>
public class UIEvolution : FasterUIView
{
    private const float FadeInSeconds = 0.5f, StillSeconds = 1f;
    private const float BurstSeconds = 1f, BurstSize = 10000f, CoolSeconds = 1f;

    /// <summary>
    /// The pulses take 1 + 1.5 + 1.5 = 4 seconds. With the fade-in of 0.5 and the still second
    /// before them, the new species appears about 5.5 seconds after the routine starts.
    /// </summary>
    private static readonly (float Seconds, float Size)[] s_Pulses = [(1f, 200f), (1.5f, 200f), (1.5f, 400f)];

    public required Transform evolutionContainer;

    /// <summary>The decoration, which is hidden until the screen has faded in.</summary>
    public required SceneObject ObjectsParent;
    public required Label specieTitle;
    public required EvolutionEffects effects;

    private int[] m_EvoPath = [];
    private ReusableCharacter? m_Current;
    private ReusableCharacter? m_Evolution;
    private Routine? m_Animation;
    private Routine? m_Glimmer;
    private bool m_WasCovered;

    public enum AnimationState
    {
        None,

        /// <summary>The old species pulses with light.</summary>
        Part1,

        /// <summary>The new species is on show.</summary>
        Part2,
    }

    public AnimationState animationState { get; private set; }

    private static SpeciesEvoData Species => UniqueAssetData.Default.RequireAsset<SpeciesEvoData>();

    /// <summary>Plays the evolution that ends in a species.</summary>
    public void Init(int[] evoPath)
    {
        // The copy gives this run an array of its own, which LoadAndPlay uses to recognise the
        // run.
        m_EvoPath = [.. evoPath];
        animationState = AnimationState.None;
        CameraController.ChangeCameraStatus(ECameraStatus.Paused);
        ObjectsParent.SetActive(false);
        effects.ShowFlash(false);
        LoadAndPlay(m_EvoPath).Forget();
    }

    /// <summary>Skips to the new species, or closes the screen once that is on show.</summary>
    public void Close()
    {
        if (animationState == AnimationState.Part2)
            Leave();
        else if (animationState == AnimationState.Part1)
            SkipToNewSpecies();
    }

    /// <summary>
    /// The screen stays transparent while the models load, until PlayBothParts fades it in.
    /// </summary>
    protected override void OnViewBeforeAppear() => CanvasGroupComponent.Alpha = 0f;

    protected override void OnViewAfterAppear()
    {
        // A pop-up that covered the screen, such as a prompt, ended its routines.
        if (m_WasCovered)
            Init(m_EvoPath);
    }

    protected override void OnViewAfterDisappear()
    {
        // Still being open after disappearing means covered, not closed, so the next appearance
        // replays from the start.
        m_WasCovered = navController.IsOpen(this);
        // Routines stop before the models are released, since their steps still write to those
        // models.
        StopAllRoutines();
        CreatureStand.Release(ref m_Current);
        CreatureStand.Release(ref m_Evolution);
    }

    private async Task LoadAndPlay(int[] path)
    {
        int[] previousPath = SpeciesPath.Parent(path);
        ReusableCharacter? previous = await Species.GetSpecieByPathAsync(previousPath);
        ReusableCharacter? evolved = await Species.GetSpecieByPathAsync(path);
        // Compares references, not elements: if Init runs again with an equal path during the
        // awaits, the older load no longer counts as wanted.
        bool stillWanted = IsShowing && path == m_EvoPath;
        if (!stillWanted || previous is null || evolved is null)
        {
            // Either load may have succeeded alone, so both are released. Only a run that is still
            // wanted closes the screen; an overtaken one leaves that to the newer run.
            CreatureStand.Release(ref previous);
            CreatureStand.Release(ref evolved);
            if (stillWanted)
                GiveUp();
            return;
        }

        (m_Current, m_Evolution) = (previous, evolved);
        CreatureStand.Place(previous, evolutionContainer, Species.GetSpecieUIScaling(previousPath));
        CreatureStand.Place(evolved, evolutionContainer, Species.GetSpecieUIScaling(path));
        // Starts at the white from which RevealNewSpecies cools the model down, so the glow does
        // not jump there.
        CreatureStand.SetGlow(evolved, Color.White);
        specieTitle.Text = Species.GetSpecieName(previousPath);
        previous.PrepareSpawn();
        m_Animation = StartRoutine(PlayBothParts(previous));
    }

    private void GiveUp()
    {
        Log.Error($"The evolution into {Species.GetSpecieName(m_EvoPath)} lacks a model, and is not shown.");
        Leave();
    }

    private IEnumerator<Wait> PlayBothParts(ReusableCharacter previous)
    {
        yield return Tween.Ease(FadeInSeconds, shown => CanvasGroupComponent.Alpha = shown);
        animationState = AnimationState.Part1;
        ObjectsParent.SetActive(true);
        StartRoutine(effects.PulseBase());
        StartRoutine(effects.RaiseOutline());
        yield return Wait.Seconds(StillSeconds);

        effects.ShowFlash(true);
        foreach ((float seconds, float size) in s_Pulses)
        {
            // The glimmer runs beside the flash for the same number of seconds. Stopping the last
            // one first leaves a single routine writing the old model's glow.
            m_Glimmer?.Stop();
            m_Glimmer = StartRoutine(EvolutionEffects.Glimmer(previous, seconds));
            yield return Wait.For(effects.Flash(seconds, size));
        }

        yield return Wait.For(RevealNewSpecies());
    }

    private void SkipToNewSpecies()
    {
        // Left running, PlayBothParts would reach its own reveal and play it a second time.
        m_Animation?.Stop();
        m_Animation = StartRoutine(RevealNewSpecies());
    }

    private IEnumerator<Wait> RevealNewSpecies()
    {
        // Not null here: LoadAndPlay stores both models before it starts the routine, and Part1,
        // the only state that allows a skip, is set inside that routine.
        ReusableCharacter evolved = m_Evolution!;
        // Set before the burst, so that a Close during the burst leaves the screen instead of
        // restarting the reveal.
        animationState = AnimationState.Part2;
        m_Glimmer?.Stop();
        m_Current!.Object.SetActive(false);
        specieTitle.Text = Species.GetSpecieName(m_EvoPath);
        evolved.PrepareSpawn();
        evolved.Roar();
        evolved.PlayRoarSound(m_EvoPath);

        effects.ShowFlash(true);
        yield return Wait.For(effects.Flash(BurstSeconds, BurstSize));
        effects.ShowFlash(false);
        yield return Wait.For(EvolutionEffects.Glow(evolved, CoolSeconds, Color.White, Color.Black));
    }

    private void Leave()
    {
        animationState = AnimationState.None;
        if (!Dismiss())
            return;
        // The match and camera resume only once Dismiss has returned true.
        navController.ResumeAfterPopups();
        CameraController.ChangeCameraStatus(ECameraStatus.Playing);
    }
}
