namespace Brindle.Simulation;

/// <summary>Why a purchase was made, or why not.</summary>
public enum PurchaseOutcome
{
    Bought,
    TooDear,
    NotReady,
    AlreadyBought,
    SoldOut,
    NoRoom,
}

/// <summary>The units that the player buys to place on the island.</summary>
public enum UnitKind
{
    Fighter,
    Den,
}

/// <summary>What a purchase came to: its outcome, what it cost, and what it brought.</summary>
/// <param name="LostResistance">Whether the whole number of resistances fell.</param>
/// <param name="Alphas">The alphas that joined the stock.</param>
public readonly record struct Receipt(
    PurchaseOutcome Outcome, int Price = 0, bool LostResistance = false, int Alphas = 0)
{
    public bool Bought => Outcome == PurchaseOutcome.Bought;
}

/// <summary>
/// The checks and charges of everything that the player buys: upgrades, alphas, dens and the choices of events.
/// Screens ask it, and show what it answers; none of them charges the match itself.
/// </summary>
public sealed class Purchases(SimulationDataObject simulationData)
{
    private Metadata_InitialData Table => simulationData.GetData();

    /// <summary>Whether an upgrade could be bought now, checked in the order that the player would meet them.</summary>
    public PurchaseOutcome CanBuyUpgrade(Metadata_UpgradeData upgrades, string id)
    {
        UpgradeData upgrade = upgrades.GetData(id);
        if (Table.total_dna < upgrade.cost)
            return PurchaseOutcome.TooDear;
        if (!upgrades.IsReady(id))
            return PurchaseOutcome.NotReady;
        return upgrade.unlocked ? PurchaseOutcome.AlreadyBought : PurchaseOutcome.Bought;
    }

    /// <summary>Pays for an upgrade and lets it take effect, if it can be bought.</summary>
    public Receipt TryBuyUpgrade(Metadata_UpgradeData upgrades, string id)
    {
        PurchaseOutcome outcome = CanBuyUpgrade(upgrades, id);
        if (outcome != PurchaseOutcome.Bought)
            return new Receipt(outcome);
        int resistances = (int)Table.resistances;
        upgrades.Unlock(id);
        return new Receipt(outcome, upgrades.GetData(id).cost, resistances != (int)Table.resistances);
    }

    /// <summary>The k-th unit of a kind costs k times its base cost; none is left when the player has all.</summary>
    public float? PriceOf(UnitKind kind) => kind == UnitKind.Den
        ? PriceOf(Table.dens, Table.max_dens, Table.den_base_cost)
        : PriceOf(Table.fighters, Table.max_fighters, Table.fighter_base_cost);

    public PurchaseOutcome CanBuyUnit(UnitKind kind) => PriceOf(kind) switch
    {
        null => PurchaseOutcome.SoldOut,
        float price when Table.total_dna < price => PurchaseOutcome.TooDear,
        _ => PurchaseOutcome.Bought,
    };

    /// <summary>Pays for one more unit of a kind, which also costs some resistance, if one can be bought.</summary>
    public Receipt TryBuyUnit(UnitKind kind)
    {
        PurchaseOutcome outcome = CanBuyUnit(kind);
        if (outcome != PurchaseOutcome.Bought || PriceOf(kind) is not { } price)
            return new Receipt(outcome);
        Table.total_dna -= price;
        Table.resistances -= Table.fighter_den_resistance_penalty;
        AddUnit(kind);
        return new Receipt(outcome, (int)price, LostResistance: true);
    }

    /// <summary>Gives one more unit of a kind for nothing, if the player has room for it.</summary>
    public PurchaseOutcome TryGiveUnit(UnitKind kind)
    {
        if (PriceOf(kind) is null)
            return PurchaseOutcome.SoldOut;
        AddUnit(kind);
        return PurchaseOutcome.Bought;
    }

    /// <summary>How many of the alphas that a choice offers there is room for.</summary>
    public int AlphasJoining(EventChoiceData choice) =>
        Math.Clamp((int)Table.max_fighters - (int)Table.fighters, 0, choice.alphas);

    /// <summary>Whether a choice can be paid for, and gives something for its price.</summary>
    public PurchaseOutcome CanTakeChoice(EventChoiceData choice)
    {
        if (Table.total_dna < choice.cost)
            return PurchaseOutcome.TooDear;
        return choice.alphas > 0 && AlphasJoining(choice) == 0 ? PurchaseOutcome.NoRoom : PurchaseOutcome.Bought;
    }

    /// <summary>Pays for a choice and applies it, if it can be taken. Alphas beyond the limit never join.</summary>
    public Receipt TryTakeChoice(EventChoiceData choice)
    {
        PurchaseOutcome outcome = CanTakeChoice(choice);
        if (outcome != PurchaseOutcome.Bought)
            return new Receipt(outcome);
        Table.total_dna -= choice.cost;
        int before = (int)Table.fighters;
        choice.eval?.Invoke();
        if ((int)Table.fighters > (int)Table.max_fighters)
            Table.fighters = Table.max_fighters;
        return new Receipt(outcome, choice.cost, Alphas: (int)Table.fighters - before);
    }

    private static float? PriceOf(float owned, float most, float baseCost) =>
        owned < most ? (owned + 1f) * baseCost : null;

    private void AddUnit(UnitKind kind)
    {
        if (kind == UnitKind.Den)
            Table.dens++;
        else
            Table.fighters++;
    }
}
