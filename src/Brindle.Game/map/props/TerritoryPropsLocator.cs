namespace Brindle.Map;

/// <summary>Knows where everything on a territory stands, and puts it there.</summary>
public sealed class TerritoryPropsLocator(Transform parent)
{
    private CombatBaseController? m_CombatBase;

    public Vector2 VerticalLimits { get; private set; }

    public Vector3 FighterPosition => parent.Position;

    public Vector3 PredatorPosition => parent.Position;

    public Vector3 DenPosition => parent.Position;

    public ReusableCharacter? FighterPropComponent { get; private set; }

    public ReusableCharacter? PredatorPropComponent { get; private set; }

    public ReusableProp? DenPropComponent { get; private set; }

    public List<ReusableCharacter> CharacterPropComponents { get; } = [];

    public bool Init(
        TerritoryInterfaceHandler.PropsPlaceMode mode, HexHull hull, TerritoryData data, Vector3 center,
        List<TriangleInfo> meshInfo, uint seed, int singleIndexSpawn)
    {
        VerticalLimits = new Vector2(
            MathF.Min(0f, meshInfo.Min(facet => facet.center.Y)), MathF.Max(0f, meshInfo.Max(facet => facet.center.Y)));
        return true;
    }

    public Task SetCharacters() => Task.CompletedTask;

    public Task SetHouses() => Task.CompletedTask;

    public Task SetDen() => Task.CompletedTask;

    public Task SetFighter() => Task.CompletedTask;

    public Task SetPredator() => Task.CompletedTask;

    public Task EvolveSpecie() => Task.CompletedTask;

    public void RemoveDen() => DenPropComponent = null;

    public void RemoveFighter() => FighterPropComponent = null;

    public void RemovePredator() => PredatorPropComponent = null;

    public CombatBaseController? GetCombatBase() => m_CombatBase;

    public void SetCombatBase(CombatBaseController combatBase) => m_CombatBase = combatBase;

    public void RemoveCombatBase()
    {
        ReusableAssets.RecycleAsset(m_CombatBase!);
        m_CombatBase = null;
    }

    public void ResetPropsPostCombat()
    {
    }
}
