namespace Brindle.Director;

/// <summary>A stage of the species, which ends in an evolution once its condition holds.</summary>
/// <param name="level">The entry of the species path that this stage's evolution decides.</param>
public abstract class StageState(GameplaySimulationSystemArgs match, Action onDidEvolve, int level) : FlowState
{
    public bool Finished { get; set; }

    protected Metadata_InitialData Table => match.Table;

    protected Metadata_UpgradeData Upgrades => match.upgradeData;

    protected abstract bool IsReadyToEvolve { get; }

    /// <summary>Which child of the present species the evolution leads to.</summary>
    protected virtual int Branch => 0;

    public override void Tick()
    {
        if (!IsReadyToEvolve)
            return;
        int[] path = UniqueAssetData.Default.RequireAsset<NewGameData>().speciesEvo;
        match.navigation.PauseForPopup();
        path[level] = Branch;
        match.navigation.ShowInTurn<UIEvolution>(view => view.Init(path));
        onDidEvolve();
        Finished = true;
    }

    /// <summary>Whether the species has reached a share of all that the island can hold.</summary>
    protected bool PopulationReaches(float share) => Table.global_population / Table.max_global_population >= share;

    /// <summary>The place among the branches of the upgrade that fills a slot; the first for any other.</summary>
    protected int BranchChosenFor(EEvolutionUpgrades slot, EUpgrades[] branches)
    {
        (_, EUpgrades chosen) = Upgrades.EvolutionUpgradeChoosed(slot);
        return Math.Max(Array.IndexOf(branches, chosen), 0);
    }
}
