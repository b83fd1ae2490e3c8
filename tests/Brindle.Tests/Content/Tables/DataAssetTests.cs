/*
 * Checks the loaded species and predator data: the shape of the trees, and the pooling of models
 * fetched by path.
 */
using Brindle.Content.Tables;

namespace Brindle.Tests.Content.Tables;

public sealed class DataAssetTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();

    /// <summary>
    /// `Asset` can only find what has been loaded, so the load comes first; xUnit builds the class
    /// anew for each test.
    /// </summary>
    public DataAssetTests() => m_Host.Await(UniqueAssetData.Default.LoadData(DataAssets.Label));

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void TheTreesHaveTheShapeThatTheRulesWalk()
    {
        List<EvolutionNode> level = [Asset<SpeciesEvoData>().species];
        // The added 0 makes the last pass demand that the deepest nodes have no children.
        foreach (int children in (int[])[.. SpeciesPath.FanOut, 0])
        {
            Assert.All(level, node => Assert.Equal(children, node.children.Length));
            level = [.. level.SelectMany(node => node.children)];
        }

        Assert.Equal(71, Family(Asset<SpeciesEvoData>().species).DistinctBy(node => node.name).Count());
        Assert.Equal(Enum.GetValues<Ecosystem>()[1..], Asset<PredatorsData>().predators.Keys.Order());
        Assert.All(Asset<PredatorsData>().predators.Values, first => Assert.Equal(5, Family(first).Count()));
    }

    [Fact]
    public void ModelsArePooledByPathAndByStage()
    {
        SpeciesEvoData tree = Asset<SpeciesEvoData>();
        ReusableCharacter first = m_Host.Await(tree.GetSpecieByPathAsync([1, 2, -1, -1]))!;
        tree.ReturnSpecie(first);

        // The longer path is asked for first: a pool that confused the two would hand out the
        // returned model here. A -1 fills the unused steps of a path.
        Assert.NotSame(first, m_Host.Await(tree.GetSpecieByPathAsync([1, 2, 0, -1])));
        Assert.Same(first, m_Host.Await(tree.GetSpecieByPathAsync([1, 2, -1, -1])));
        // The task is not awaited, so it must already have failed; its exception arrives wrapped
        // in an `AggregateException`.
        Assert.IsType<IndexOutOfRangeException>(tree.GetSpecieByPathAsync([7, -1, -1, -1]).Exception?.InnerException);
        Assert.NotNull(m_Host.Await(
            Asset<PredatorsData>().GetPredatorForEcosystemAndEvoStage(Ecosystem.TUNDRA, EvolutionStage.FinalStage)));
    }

    private static T Asset<T>() where T : class => UniqueAssetData.Default.RequireAsset<T>();

    private static IEnumerable<EvolutionNode> Family(EvolutionNode node) =>
        node.children.SelectMany(Family).Prepend(node);
}
