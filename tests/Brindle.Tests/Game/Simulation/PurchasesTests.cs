/*
 * Checks that a purchase changes just what it should, for upgrades, units and event choices. Cases
 * names each purchase with its expected result, and Purchases holds the matching set-up and action
 * under the same name. The test runs the set-up, then records what the purchase alone changes in
 * the match.
 */
using Brindle.Tests.Game.Data;

namespace Brindle.Tests.Game.Simulation;

public sealed class PurchasesTests : IDisposable
{
    /// <summary>
    /// Shared by two cases; the one that needs an effect adds it to a copy made by "with".
    /// </summary>
    private static readonly EventChoiceData s_TwoAlphas = new() { cost = 3, alphas = 2 };

    private readonly HeadlessHost m_Host = new();
    private readonly MatchData m_Match = new();

    /// <summary>
    /// A name here must also be a key in Purchases, or the test fails at the lookup. The actions
    /// cannot be listed here, since this property is static and they work on the m_Match of one
    /// test instance. An empty string means that nothing may change.
    /// </summary>
    public static TheoryData<string, PurchaseOutcome, string, int> Cases => new()
    {
        { "an upgrade", PurchaseOutcome.Bought, "total_dna-2", 0 },
        { "an upgrade without the DNA", PurchaseOutcome.TooDear, "", 0 },
        { "an upgrade before its parent", PurchaseOutcome.NotReady, "", 0 },
        { "an upgrade a second time", PurchaseOutcome.AlreadyBought, "", 0 },
        { "the third alpha", PurchaseOutcome.Bought, "resistances-7 total_dna-6 fighters+1", 0 },
        { "a den without the DNA", PurchaseOutcome.TooDear, "", 0 },
        { "a den beyond the limit", PurchaseOutcome.SoldOut, "", 0 },
        { "a den for nothing", PurchaseOutcome.Bought, "dens+1", 0 },
        { "a den for nothing beyond the limit", PurchaseOutcome.SoldOut, "", 0 },
        { "alphas with room for one", PurchaseOutcome.Bought, "total_dna-3 fighters+1", 1 },
        { "alphas without room", PurchaseOutcome.NoRoom, "", 0 },
    };

    private Dictionary<string, (Action Before, Func<Purchases, Receipt> Buy)> Purchases => new()
    {
        ["an upgrade"] = (() => Rich(), shop => shop.TryBuyUpgrade(m_Match.Upgrades, "unlock_growth")),
        ["an upgrade without the DNA"] = (() => { }, shop => shop.TryBuyUpgrade(m_Match.Upgrades, "unlock_growth")),
        ["an upgrade before its parent"] =
            (() => Rich(), shop => shop.TryBuyUpgrade(m_Match.Upgrades, "growth_grassland_2")),
        ["an upgrade a second time"] =
            (() => Rich("unlock_growth"), shop => shop.TryBuyUpgrade(m_Match.Upgrades, "unlock_growth")),
        ["the third alpha"] = (() => (m_Match.Table.fighters, m_Match.Table.total_dna) = (2, 6),
            shop => shop.TryBuyUnit(UnitKind.Fighter)),
        ["a den without the DNA"] = (() => m_Match.Table.total_dna = 1.9f, shop => shop.TryBuyUnit(UnitKind.Den)),
        ["a den beyond the limit"] = (() => m_Match.Table.dens = 6, shop => shop.TryBuyUnit(UnitKind.Den)),
        ["a den for nothing"] = (() => { }, shop => new Receipt(shop.TryGiveUnit(UnitKind.Den))),
        ["a den for nothing beyond the limit"] =
            (() => m_Match.Table.dens = 6, shop => new Receipt(shop.TryGiveUnit(UnitKind.Den))),
        ["alphas with room for one"] = (() => (m_Match.Table.fighters, m_Match.Table.total_dna) = (5, 3),
            shop => shop.TryTakeChoice(s_TwoAlphas with { eval = () => m_Match.Table.fighters += 2 })),
        ["alphas without room"] = (() => (m_Match.Table.fighters, m_Match.Table.total_dna) = (6, 3),
            shop => shop.TryTakeChoice(s_TwoAlphas)),
    };

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void APurchaseChargesOnlyWhatItBuys(string purchase, PurchaseOutcome outcome, string changes, int alphas)
    {
        var shop = new Purchases(m_Match.Simulation);
        (Action before, Func<Purchases, Receipt> buy) = Purchases[purchase];
        // Run before the recording starts, so that the DNA or units it hands out do not count as
        // changes.
        before();
        Receipt receipt = default;

        Assert.Equal(changes, m_Match.ChangesBy(() => receipt = buy(shop)));
        Assert.Equal((outcome, alphas), (receipt.Outcome, receipt.Alphas));
    }

    private void Rich(params string[] bought)
    {
        m_Match.Table.total_dna = 100;
        m_Match.Buy(bought);
    }
}
