/*
 * Runs the choices of single random events on a fresh match and compares their prices and effects
 * with the expected ones. Effects on the table are read as text from MatchData.ChangesBy, and
 * those on territories straight from the map.
 */
namespace Brindle.Tests.Game.Data;

public sealed class RandomEventTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    private readonly MatchData m_Match = new();

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [InlineData(1, "fighter_base_strength+1", "fighter_base_strength+1 resistances-20", "")]
    [InlineData(2, "", "resistances-20", "fighter_base_health-10")]
    [InlineData(3, "pop_growth_rate+0.005", "pop_growth_rate+0.005 resistances-15", "")]
    [InlineData(8, "", "predator_base_health+20 resistances-20", "predator_base_health+20")]
    public void EachChoiceHasItsOwnEffect(int number, params string[] changes)
    {
        EventChoiceData[] choices = Event(number).choices;

        // Only the first choice has a price in cost. The others are free to pick and pay through
        // their effects, such as resistances-20.
        Assert.Equal([15, 0, 0], choices.Select(choice => choice.cost));
        // The choices run one after another on the same match. ChangesBy measures each from the
        // state just before it, so their effects do not mix.
        Assert.Equal(changes, choices.Select(choice => m_Match.ChangesBy(choice.eval)).ToArray());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AYearOfPlentySpeedsUpEveryTerritory(int choice)
    {
        Event(3).choices[choice].eval!();
        // ChangesBy looks only at the table, so changes to territories need this check of their
        // own.
        Assert.All(m_Match.Map.territoryMetadata.Values, values => Assert.Equal(1.009f, values.pop_growth_rate, 5));
    }

    private EventData Event(int number) => m_Match.Events.randomEvents.Single(e => e.event_id == $"event_{number}");
}
