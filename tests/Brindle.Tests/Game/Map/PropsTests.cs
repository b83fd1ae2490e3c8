/*
 * Checks what stands on the territories: scenery, dwellings, and the units that Populate brings
 * in. Build makes an island and waits for it, after which a test fills one or more territories and
 * may start a fight or an evolution. Places and units are then compared before and after, since
 * both changes must leave the creatures where they belong.
 */
using Brindle.Content.Tables;

namespace Brindle.Tests.Game.Map;

public sealed class PropsTests : IDisposable
{
    private const float TerritoryHalfWidth = 6.13f;

    private readonly HeadlessHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [InlineData(3883103u)]
    [InlineData(77u)]
    [InlineData(424242u)]
    public void EveryTerritoryHasSceneryAndRoomForItsLifeOnDryLand(uint seed)
    {
        foreach ((int3 key, TerritoryInterfaceHandler view) in Build(seed).Views)
        {
            TerritoryPropsLocator props = view.PropsLocator;
            // This comes before Populate, so the scenery must be there from the building of the
            // island alone.
            Assert.NotEmpty(view.Object.FindAllInChildren<ReusableProp>());
            Populate(props);

            bool mountain = view.Object.FindInChildren<MountainBiomeMetadata>() is not null;
            Assert.Equal(mountain ? 1 : 3, props.CharacterPropComponents.Count);
            Assert.Equal(mountain ? 1 : 4, view.Object.FindAllInChildren<Dwelling>().Count);
            // Inactive things are included, so one that is hidden for now must also be on dry land
            // and within about 7.05 units of the centre, measured flat.
            Assert.All(view.Object.FindAllInChildren<IReusableAsset>(includeInactive: true), thing =>
            {
                Vector3 place = thing.Transform.Position;
                Assert.True(place.Y > TerritoryDataProcessor.RiverLevel, $"{thing.Object} is in the river of {key}");
                Assert.True((place - view.Transform.Position).XZ().Length() < TerritoryHalfWidth * 1.15f);
            });
        }
    }

    [Fact]
    public void WithoutTwoHouseSitesTheDenStandsInTheMiddleOfItsTerritory()
    {
        Build(77);
        TerritoryInterfaceHandler.Init(MapGraphics.Create());
        var props = new TerritoryPropsLocator(new SceneObject("Bare").Transform);
        // The centre is away from the origin, so a position left at its default of zero would not
        // pass for it.
        var centre = new Vector3(20f, 0f, -9f);
        props.Init(
            TerritoryInterfaceHandler.PropsPlaceMode.RANDOM_ON_SPAWNPOINTS, HexHull.Around(centre, 7f),
            new TerritoryData { biomeType = Biome.DESERT }, centre, [], seed: 5, singleIndexSpawn: 0);
        Assert.Equal((centre, centre, centre), (props.DenPosition, props.FighterPosition, props.PredatorPosition));
    }

    [Fact]
    public void EvolutionReplacesTheHerdAndTheAlphaWhereTheyStand()
    {
        TerritoryInterfaceHandler view = Build(77).Views[new int3(2, -4, 2)];
        Populate(view.PropsLocator);
        // ToList takes the values now. A deferred query would read the creatures after they had
        // been replaced, and the comparisons would prove nothing.
        var before = view.Creatures.Select(old => (old.Transform.Position, old.ReusableHashCode)).ToList();

        UniqueAssetData.Default.RequireAsset<NewGameData>().speciesEvo[0] = 0;
        m_Host.Await(view.PropsLocator.EvolveSpecie());
        m_Host.RunSeconds(2.1f);

        Assert.Equal(before.Select(old => old.Position), view.Creatures.Select(now => now.Transform.Position));
        // The predator alone may still carry a hash code from before; the other creatures must be
        // new objects.
        Assert.Equal(
            [view.PropsLocator.PredatorPropComponent],
            view.Creatures.Where(now => before.Exists(old => old.ReusableHashCode == now.ReusableHashCode)));
        // Counts the active characters of the whole scene. No other territory was populated, so a
        // replaced creature that stayed active would raise the number.
        Assert.Equal(before.Count, Scenes.FindAll<ReusableCharacter>().Count());
    }

    [Fact]
    public void UnitsThatArriveDuringAFightJoinTheStageAndLeaveItAfterwards()
    {
        TerritoryInterfaceHandler view = Build(77).Views[new int3(2, -4, 2)];
        TerritoryPropsLocator props = view.PropsLocator;
        // Reads the places anew at each call, while homes below keeps those from before the fight.
        Vector3[] Places() => [props.FighterPosition, props.PredatorPosition, props.DenPosition];
        void AssertUnitsStandAtTheirPlaces() => Assert.All(
            Places().Zip<Vector3, Component?>(
                [props.FighterPropComponent, props.PredatorPropComponent, props.DenPropComponent]),
            pair => Assert.True(Vector3.Distance(pair.First, pair.Second!.Transform.Position) < 0.001f));
        Vector3[] homes = Places();

        view.StartCombat();
        m_Host.RunSeconds(1f);
        // The fight is already under way when the units come, so they must go straight to its
        // stage and not to their homes.
        Populate(props);
        Assert.Empty(homes.Intersect(Places()));
        AssertUnitsStandAtTheirPlaces();
        Assert.Equal(2, view.Object.FindAllInChildren<ReusableProp>().Count);

        view.EndCombat(ECombatEndCause.PredatorRetreat);
        m_Host.RunSeconds(3f);
        Assert.Equal(homes, Places());
        AssertUnitsStandAtTheirPlaces();
        Assert.All(view.Creatures, creature => Assert.True(creature.Object.ActiveInHierarchy));
    }

    private TestIsland Build(uint seed)
    {
        var island = new TestIsland(seed);
        m_Host.Await(island.Ready);
        return island;
    }

    /// <summary>
    /// The five tasks are started before the wait begins, so no test may rely on the order in which
    /// they finish.
    /// </summary>
    private void Populate(TerritoryPropsLocator props) => m_Host.Await(Task.WhenAll(
        props.SetCharacters(), props.SetHouses(), props.SetDen(), props.SetFighter(), props.SetPredator()));
}
