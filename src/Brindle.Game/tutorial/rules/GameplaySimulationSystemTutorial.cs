/*
 * Sets up and steps the tutorial match. Init builds the ledger, predators, guide, combat, flow and
 * script, then begins the flow; Invoke needs these, so Init must have run with arguments. Each
 * Invoke counts a step, lets the script act on it, ticks the flow and updates the fights. The flow
 * calls back into OnDidStartGame once the first territory is confirmed, and that opens the HUD.
 */
namespace Brindle.Tutorial;

/// <summary>The tutorial's rule book: nothing happens by itself but fights, and the script brings the rest.</summary>
public sealed class GameplaySimulationSystemTutorial
    : MatchRules, IEngineSystem, IEngineSystem<GameplaySimulationSystemArgs>
{
    private TutorialScript m_Script = null!;
    private TutorialCombat m_Combat = null!;
    private TutorialFlow? m_Flow;

    public void Init(GameplaySimulationSystemArgs? args)
    {
        if (args is null)
            return;
        Attach(args);
        // Predators and combat share this one ledger.
        var ledger = new TutorialLedger(Table);
        var predators = new PredatorRules(args, ledger);
        var guide = new Guide(args);
        m_Combat = new TutorialCombat(args, predators, ledger);
        // The flow takes this object for its callbacks, and the script takes the flow, which fixes
        // the order of building.
        m_Flow = new TutorialFlow(args, guide, this);
        m_Script = new TutorialScript(guide, m_Flow, predators, m_Combat);
        guide.DisableMapInteraction();
        m_Flow.Begin();
        StartSounds();
        AudioDispatcher.Register(AudioEvent.ButtonTap);
    }

    public override void OnDisposeEngine()
    {
        // Null if Init never got arguments; clearing it afterwards keeps a second disposal from
        // ending the flow twice.
        m_Flow?.End();
        m_Flow = null;
        base.OnDisposeEngine();
    }

    public override void Invoke()
    {
        Table.total_steps++;
        // The script runs before the flow's tick, so a flag it raises can be acted on within the
        // same step.
        m_Script.RequestTutorial(Table.total_steps);
        m_Flow!.Tick();
        PenalizationColour.Publish(DominanceColors.green);
        m_Combat.UpdateCombat();
    }

    /// <summary>The player has confirmed the first territory.</summary>
    public void OnDidStartGame(TerritoryData record)
    {
        StartNewMatch();
        UIGameplayTutorial hud = Args.navigation.ShowDialog<UIGameplayTutorial>(animated: true, hideLast: true)!;
        hud.Init(Args.monoRunner, Args.simulationData, UpgradeData, NewGame.speciesEvo);
        hud.ActivationControls(false);
        hud.ActivationUpgrades(false);
        // Inactive objects are included, so that no tooltip turns up when a hidden part of the
        // screen is shown later.
        Args.navigation.Object.FindAllInChildren<TooltipToggle>(includeInactive: true).ForEach(tip => tip.Remove());
        RaiseGameStarted();
    }

    private sealed class TutorialLedger(Metadata_InitialData table) : DominanceLedger(table)
    {
        // The tutorial keeps no history of losses.
        protected override void Record(EDominanceReductionCause cause, float amount)
        {
        }
    }
}
