/*
 * Carries one fight's stage from Start to End. Start takes a stage, clears the territory and plays
 * the drop, after which the units fight. End sinks the stage slowly or, if the drop sequence is
 * still running, removes it at once. m_Sequence holds the current routine, which each call stops
 * before starting its own, and both ways out lead to Finish.
 */
namespace Brindle.Map;

/// <summary>
/// Drops the combat stage onto one territory when a fight starts, and sinks it when the fight is over.
/// </summary>
internal sealed class TerritoryCombatStaging(
    TerritoryInterfaceHandler view, TerritoryLook look, TerritoryViewAssets assets)
{
    private const float DropHeight = 60f;
    private const float SinkDepth = 15f;
    private const float MoveSeconds = 0.75f;
    private const float LingerSeconds = 1.5f;

    /// <summary>The share of the drop at which the dust flies and the camera shakes.</summary>
    private const float ImpactPoint = 0.85f;

    private Routine? m_Sequence;
    /// <summary>
    /// True until CDrop has run to its end, including the frame before the units fight; End reads
    /// it to choose between removal and sinking.
    /// </summary>
    private bool m_Landing;

    /// <summary>True from the start of a fight until its stage has gone.</summary>
    public bool InCombat { get; private set; }

    private TerritoryPropsLocator Props => view.PropsLocator;

    public void Start()
    {
        // A stage still sinking from the last fight is used again; stopping the old routine below
        // keeps CSink from recycling it during the new fight.
        CombatBaseController stage = Props.GetCombatBase().OrNull() ?? PlaceStage();
        Props.SetCombatBase(stage);
        (InCombat, m_Landing) = (true, true);
        m_Sequence?.Stop();
        m_Sequence = view.StartRoutine(CDrop(stage, view.Record.biomeType));
    }

    public void End(ECombatEndCause cause)
    {
        bool cutShort = m_Landing;
        m_Landing = false;
        m_Sequence?.Stop();
        look.ShowsGround = true;
        if (cutShort)
        {
            Props.RemoveCombatBase();
            Props.ResetPropsPostCombat();
            view.ShowDangerOutline(true);
        }

        Props.FighterPropComponent.OrNull()?.Roar();
        Props.PredatorPropComponent.OrNull()?.Roar();
        EventBuffer.Publish(new TIHCombatEnded { territoryIndex = view.territoryKey, combatEndCause = cause });
        m_Sequence = view.StartRoutine(cutShort ? CFinishNextFrame() : CSink(Props.GetCombatBase()!));
    }

    private CombatBaseController PlaceStage()
    {
        var stage = TerritoryViewAssets.Take<CombatBaseController>(assets.CombatBasePool);
        stage.Transform.SetParent(view.Transform, keepWorldPlacement: false);
        stage.Transform.LocalPosition = Vector3.Zero;
        stage.ShowBiome(view.Record.biomeType);
        return stage;
    }

    private IEnumerator<Wait> CDrop(CombatBaseController stage, Biome biome)
    {
        bool hasHit = false;
        yield return assets.Curves.EaseIn.Play(MoveSeconds, eased =>
        {
            // Falls from 60 to 0: when eased reaches 0.85, the stage is still 60 * 0.15 = 9 above
            // its resting place.
            stage.BaseTransform.LocalPosition = Space.Up * (DropHeight * (1f - eased));
            if (hasHit || eased < ImpactPoint)
                return;
            hasHit = true;
            stage.HitGround();
            EventBuffer.Dispatch<CameraShakeEvent>();
        });

        stage.Init(biome, Props.FighterPropComponent, Props.PredatorPropComponent, Props.DenPropComponent);
        look.ShowsGround = false;
        view.ShowDangerOutline(false);
        EventBuffer.Publish(new TIHCombatStarted { territoryIndex = view.territoryKey });
        yield return Wait.NextFrame;

        Props.FighterPropComponent.OrNull()?.Fight();
        Props.PredatorPropComponent.OrNull()?.Fight();
        m_Landing = false;
    }

    private IEnumerator<Wait> CSink(CombatBaseController stage)
    {
        yield return Wait.Seconds(LingerSeconds);
        // Units and scenery go back while the stage still stands, so that the units do not sink
        // with it.
        Props.ResetPropsPostCombat();
        Vector3 from = stage.BaseTransform.LocalPosition;
        yield return assets.Curves.EaseIn.Play(
            MoveSeconds, eased => stage.BaseTransform.LocalPosition = from - Space.Up * (SinkDepth * eased));

        // PlaceStage resets only the stage's own transform, so the sunken base is put back before
        // the stage is recycled.
        stage.BaseTransform.LocalPosition = Vector3.Zero;
        Props.RemoveCombatBase();
        view.ShowDangerOutline(true);
        Finish();
    }

    private IEnumerator<Wait> CFinishNextFrame()
    {
        // InCombat stays true until the frame after the one in which the drop was cut short.
        yield return Wait.NextFrame;
        Finish();
    }

    private void Finish()
    {
        InCombat = false;
        view.SetRendererMaterials();
        view.StopPredatorSpawnAnimation();
    }
}
