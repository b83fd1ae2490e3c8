namespace Brindle.Map;

/// <summary>Brings the species' creatures, once in a match.</summary>
public sealed class OnTerritoryOcuppationEvent(TerritoryInterfaceHandler view)
    : TerritoryEvtObj(view, TerritoryEvent.START_OCCUPATION)
{
    public override void Execute() => PlaceCreatures(Props.SetCharacters);
}

/// <summary>Builds the houses, once in a match.</summary>
public sealed class OnTerritorySentientEvent(TerritoryInterfaceHandler view)
    : TerritoryEvtObj(view, TerritoryEvent.ON_SENTIENT)
{
    public override void Execute() => View.PlaceInTurn(Props.SetHouses);
}

/// <summary>Puts up the danger marker each time the territory turns dangerous; its status look takes it down.</summary>
public sealed class OnTerritoryDangerousEvent(TerritoryInterfaceHandler view)
    : TerritoryEvtObj(view, TerritoryEvent.START_DANGEROUS)
{
    public override void Execute()
    {
        View.SetRendererMaterials();
        View.StopPredatorSpawnAnimation();
        View.SetMaterial2Dangerous();
        Arm(this);
    }
}

/// <summary>Replaces the species' models by those of its new stage.</summary>
public sealed class OnEvolutionOccursEvent(TerritoryInterfaceHandler view)
    : TerritoryEvtObj(view, TerritoryEvent.ON_EVOLUTION)
{
    public override void Execute()
    {
        PlaceCreatures(Props.EvolveSpecie);
        Arm(this);
    }
}
