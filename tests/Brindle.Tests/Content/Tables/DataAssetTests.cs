using System.Text.Json.Nodes;
using Brindle.Content.Tables;
using Brindle.Tests.Game.Data;

namespace Brindle.Tests.Content.Tables;

public sealed class DataAssetTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();

    public DataAssetTests() => m_Host.Await(UniqueAssetData.Default.LoadData(DataAssets.Label));

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void TheTreesHaveTheShapeThatTheRulesWalk()
    {
        List<EvolutionNode> level = [Asset<SpeciesEvoData>().species];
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

        Assert.NotSame(first, m_Host.Await(tree.GetSpecieByPathAsync([1, 2, 0, -1])));
        Assert.Same(first, m_Host.Await(tree.GetSpecieByPathAsync([1, 2, -1, -1])));
        Assert.IsType<IndexOutOfRangeException>(tree.GetSpecieByPathAsync([7, -1, -1, -1]).Exception?.InnerException);
        Assert.NotNull(m_Host.Await(
            Asset<PredatorsData>().GetPredatorForEcosystemAndEvoStage(Ecosystem.TUNDRA, EvolutionStage.FinalStage)));
    }

    [Fact]
    public void EveryTextThatTheTablesNameIsWritten()
    {
        var match = new MatchData();
        string[] keys =
        [
            .. match.Upgrades.data.Values.SelectMany(u => new[] { u.user_facing_name, u.user_facing_description }),
            .. match.Events.randomEvents.Select(gameEvent => gameEvent.user_facing_description),
            .. match.Events.randomEvents.SelectMany(gameEvent => gameEvent.choices, (_, choice) => choice.choice_text),
            .. Asset<HintsData>().data.Values.SelectMany(hint => new[] { hint.title, hint.message }),
            .. Family(Asset<SpeciesEvoData>().species).Select(species => species.description),
        ];

        string file = SerializeUtility.DeserializeEmbededFile("ConfigData/LocalizationData.json").Value!;
        Assert.Empty(keys.Except(JsonNode.Parse(file)!["Texts"]!.AsArray().Select(text => (string?)text!["HT_id"])));
    }

    [Fact]
    public void EveryDrawingThatTheTablesNameExists()
    {
        Sprite[] sprites =
        [
            .. Asset<UpgradeIconsData>().data.Values,
            .. Asset<TerritoryTypeImageData>().data.Values,
            .. Asset<DifficultyData>().iconData.Values,
            .. Asset<DifficultyData>().backgroundData.Values,
            .. Asset<StatChangedData>().iconData.Values.Select(icon => icon.sprite),
            .. Asset<CombatIconsData>().data.Values.Select(icon => icon.iconSprite),
            .. new MatchData().Events.randomEvents.Select(gameEvent => Asset<GameEventData>().data[gameEvent.event_id]),
        ];

        Assert.DoesNotContain(
            sprites.OfType<SvgSprite>(), svg => !File.Exists(Path.Combine(App.AssetDirectory, svg.Path)));
    }

    private static T Asset<T>() where T : class => UniqueAssetData.Default.RequireAsset<T>();

    private static IEnumerable<EvolutionNode> Family(EvolutionNode node) =>
        node.children.SelectMany(Family).Prepend(node);
}
