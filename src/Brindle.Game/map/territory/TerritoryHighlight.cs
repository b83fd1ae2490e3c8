/*
 * Runs the routines that write the colour and height of a territory's overlay, and picks its
 * material from status, interaction state and predator record. Clicks and drags set State first
 * and then start a fade, which stops the fade before it. The pulse is a separate routine that
 * writes only the colour: selecting or hovering stops it, and it resumes afterwards if a predator
 * is recorded and the status is not dangerous.
 */
using static Brindle.Map.TerritoryInterfaceHandler;

namespace Brindle.Map;

/// <summary>
/// Animates the layer over one territory: its selection, the hover of a dragged unit and a predator's pulse.
/// </summary>
internal sealed class TerritoryHighlight(TerritoryInterfaceHandler view, TerritoryLook look, TerritoryViewAssets assets)
{
    private const float FadeSeconds = 0.4f;
    private const float PulseSwellSeconds = 2f;
    private const float PulseRestSeconds = 0.5f;

    /// <summary>
    /// Kept while a hover goes on: a Selected territory hovered as valid and then as invalid still
    /// returns to Selected on exit.
    /// </summary>
    private UserInteractionState m_StateBeforeHover;
    private Routine? m_Fade;
    private Routine? m_Pulse;

    public UserInteractionState State { get; private set; }

    private bool IsDangerous => view.Status == OcuppationStatus.DANGEROUS;

    private OverdrawData Danger => assets.Outlines.dangerousOverdrawData;

    /// <summary>Danger outranks the player's highlight, which outranks a predator's pulse.</summary>
    public void ChooseLayer()
    {
        bool highlighted = State != UserInteractionState.None;
        look.ChooseLayer(dangerous: IsDangerous || (!highlighted && view.Record.existsPredator), selected: highlighted);
    }

    /// <summary>Answers a click anywhere on the map.</summary>
    public void OnClick(bool onThisTerritory, bool gameStarted)
    {
        // Before the first game a repeated click selects again. Later, a click on a Selected
        // territory falls through to the last branch and deselects, as a click elsewhere does.
        if (onThisTerritory && !gameStarted)
            Select(UserInteractionState.SelectedInitial, ETerritorySelectionState.ClickedInitial);
        else if (onThisTerritory && State != UserInteractionState.Selected)
            Select(UserInteractionState.Selected, ETerritorySelectionState.Clicked);
        else if (State is UserInteractionState.Selected or UserInteractionState.SelectedInitial)
            Deselect();
    }

    public void Deselect()
    {
        State = UserInteractionState.None;
        Fade(CDeselect());
    }

    public void OnDrag(ETerritoryDragState drag, ETerritoryDragAction action)
    {
        bool hovering = State == UserInteractionState.Hover;
        if (action == ETerritoryDragAction.None && !hovering)
            return;
        if (drag == ETerritoryDragState.Exit)
        {
            State = m_StateBeforeHover;
            PulseIfHunted();
            Fade(CFadeOut());
            return;
        }

        StopPulse();
        (m_StateBeforeHover, State) = (hovering ? m_StateBeforeHover : State, UserInteractionState.Hover);
        ETerritorySelectionState highlight =
            drag == ETerritoryDragState.Valid ? ETerritorySelectionState.HoverGood : ETerritorySelectionState.HoverBad;
        Fade(CFadeIn(assets.Outlines.selectionOverdrawData.GetValueOrDefault(highlight)));
    }

    /// <summary>Starts the pulse, in place of one that is running.</summary>
    public void StartPulse()
    {
        ChooseLayer();
        StopPulse();
        m_Pulse = view.StartRoutine(CPulse());
    }

    public void StopPulse() => m_Pulse?.Stop();

    private void Select(UserInteractionState state, ETerritorySelectionState highlight)
    {
        State = state;
        ChooseLayer();
        StopPulse();
        // Without an entry for this highlight, state and layer still change but no fade starts.
        if (assets.Outlines.selectionOverdrawData.TryGetValue(highlight, out OverdrawData target))
            Fade(CFadeIn(target));
    }

    private void PulseIfHunted()
    {
        if (view.Record.existsPredator && !IsDangerous)
            StartPulse();
    }

    private void Fade(IEnumerator<Wait> steps)
    {
        m_Fade?.Stop();
        m_Fade = view.StartRoutine(steps);
    }

    private IEnumerator<Wait> CDeselect()
    {
        // The pulse waits for the fade to end, as both write the colour.
        yield return Wait.For(CFadeOut());
        PulseIfHunted();
    }

    private IEnumerator<Wait> CFadeIn(OverdrawData target)
    {
        ChooseLayer();
        look.LightUp(target.color);
        if (!IsDangerous)
            look.Overdraw = look.Overdraw with { color = target.color };
        yield return assets.Curves.EaseOut.Play(
            FadeSeconds, eased => look.Overdraw = look.Overdraw with { height = eased * target.height });
    }

    private IEnumerator<Wait> CFadeOut()
    {
        // Undoes LightUp, which coloured the ground and scenery whatever the status.
        look.ShowStatus(view.Status);
        OverdrawData from = look.Overdraw;
        yield return assets.Curves.EaseOut.Play(FadeSeconds, eased =>
        {
            // Worked out at each step, so a status that changes midway redirects the fade. Without
            // danger the hue stays while alpha and height sink to 0.
            OverdrawData to = IsDangerous ? Danger : new OverdrawData(from.color.WithAlpha(0f), 0f);
            look.Overdraw = new OverdrawData(
                Color.Lerp(from.color, to.color, eased), Scalar.LerpUnclamped(from.height, to.height, eased));
        });
        // Comes last, because dropping the layer earlier would hide the fade.
        ChooseLayer();
    }

    private IEnumerator<Wait> CPulse()
    {
        for (float elapsed = 0f; ; elapsed = (elapsed + Clock.DeltaTime) % (2f * PulseSwellSeconds + PulseRestSeconds))
        {
            float phase = elapsed / PulseSwellSeconds;
            // For a curve that runs from 0 to 1 and holds its ends, the first term swells over
            // seconds 0 to 2 and the second cancels it over 2 to 4, leaving 0 until the wrap at
            // 4.5. At 3 seconds the phase is 1.5, giving 1 minus the curve at 0.5.
            float strength = assets.Curves.EaseOut.Evaluate(phase) - assets.Curves.EaseOut.Evaluate(phase - 1f);
            look.Overdraw = look.Overdraw with { color = Danger.color.WithAlpha(Danger.color.A * strength) };
            yield return Wait.NextFrame;
        }
    }
}
