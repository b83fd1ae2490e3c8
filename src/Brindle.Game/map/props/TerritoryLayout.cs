using static Brindle.Map.TerritoryDataProcessor;

namespace Brindle.Map;

/// <summary>The places of one territory's units, houses and herd. Those that find no room get its centre.</summary>
internal sealed class TerritoryLayout
{
    public PropDefinition<ReusableCharacter> Predator { get; } = new();

    public PropDefinition<ReusableCharacter> Fighter { get; } = new();

    public PropDefinition<ReusableProp> Den { get; } = new();

    public PropsDefinitionGroup<ReusableProp> Houses { get; } = new();

    public PropsDefinitionGroup<ReusableCharacter> Characters { get; } = new();

    public void GatherAt(Vector3 centre) => Predator.PropLocation = Fighter.PropLocation = Den.PropLocation =
        new PropLocation(centre, Space.Up, Space.Forward);

    public void TakeLedges(MountainBiomeMetadata mountain)
    {
        Den.PropLocation = PropLocation.On(mountain.DenLocation);
        Fighter.PropLocation = PropLocation.On(mountain.FighterLocation);
        Predator.PropLocation = PropLocation.On(mountain.PredatorLocation);
        Characters.PropsLocations.Add(PropLocation.On(mountain.CharactersLocations));
    }

    /// <summary>Gives the predator and the alpha the middle, spreads the houses, and draws the herd's places.</summary>
    /// <param name="candidates">The facets that the scenery has left.</param>
    /// <param name="sites">The facets that are fit for houses.</param>
    public void Spread(
        Vector3 centre, List<TriangleInfo> candidates, List<TriangleInfo> sites, GMapGraphics graphics,
        GMapUnits units, ref Xorshift rng)
    {
        Predator.PropLocation =
            GetClosestPoint2Center(centre, candidates, units.predatorRadus) ?? Predator.PropLocation;
        Fighter.PropLocation = GetClosestPoint2Center(centre, candidates, units.fighterRadius) ?? Fighter.PropLocation;
        candidates.AddRange(sites);
        SortByArea(candidates);

        // Facets that are well inside the border and clear of the alpha are used first, so that nothing overlaps.
        HashSet<int> roomy = [.. sites.Where(site => !Fighter.PropLocation.Covers(site.center, units.fighterRadius))
            .Select(site => site.index)];
        candidates = [.. candidates.OrderByDescending(facet =>
            roomy.Contains(facet.index) && !Predator.PropLocation.Covers(facet.center, units.predatorRadus))];
        SpreadHouses(candidates, graphics);
        for (int i = 0; i < graphics.minCharacterSpawnPoint && candidates.Count > 0; i++)
            DrawCharacter(candidates, roomy, units, ref rng);
    }

    private void SpreadHouses(List<TriangleInfo> candidates, GMapGraphics graphics)
    {
        List<PropLocation> houses = Houses.PropsLocations;
        foreach ((Vector3 centre, Vector3 up, Vector3 forward) in MathUtil.SampledPointsOnMinDist(
            (uint)graphics.maxDensSpawnPoints, graphics.minDistBwtDens, candidates) ?? [])
            houses.Add(PropLocation.Along(centre, up, forward));
        if (houses.Count < 2)
            return;
        Den.PropLocation = houses[0];
        houses.RemoveAt(0);
    }

    private void DrawCharacter(List<TriangleInfo> candidates, HashSet<int> roomy, GMapUnits units, ref Xorshift rng)
    {
        List<TriangleInfo> apart = candidates.FindAll(facet =>
            !Characters.PropsLocations.Exists(other => other.Covers(facet.center, units.nonFighterSpacing)));
        List<TriangleInfo> best = apart.FindAll(facet => roomy.Contains(facet.index));
        List<TriangleInfo> choice = best.Count > 0 ? best : apart.Count > 0 ? apart : candidates;
        TriangleInfo chosen = choice[rng.NextInt(choice.Count)];
        candidates.RemoveAll(facet => facet.index == chosen.index);
        Characters.PropsLocations.Add(PropLocation.On(chosen));
    }
}
