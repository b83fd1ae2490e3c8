namespace Brindle.Map;

/// <summary>The trees, rocks or mountain of one territory.</summary>
internal sealed class TerritoryScenery(Transform parent)
{
    private readonly List<Transform> m_EnvProps = [];

    /// <summary>The ledges of the territory's mountain, if it has one.</summary>
    public MountainBiomeMetadata? Mountain { get; private set; }

    /// <summary>Gives each kind of scenery its share of some facets, which are used up.</summary>
    public void Scatter(EcosystemProps rules, List<TriangleInfo> facets, Xorshift rng, float incline)
    {
        List<PropData> kinds = rules.terrainPropsCollection;
        for (int i = 0; i < kinds.Count; i++)
        {
            int count = (int)((facets.Count - 1) * kinds[i].spawnPercent);
            kinds[i] = kinds[i] with { TotalSpawns = count, CurrentSpawns = 0 };
        }

        PropsUtil.PlaceProps(parent, rules, facets, rng, incline, m_EnvProps);
    }

    /// <summary>Stands one of the ecosystem's models upright at a point.</summary>
    public void PlaceSingle(EcosystemProps rules, int index, Vector3 point, Xorshift rng)
    {
        if (index < rules.terrainPropsCollection.Count)
            PropsUtil.PlaceProp(rules.terrainPropsCollection[index], parent, point, rng, 0f, m_EnvProps);
        Mountain = m_EnvProps.FirstOrDefault()?.Object.Find<MountainBiomeMetadata>();
    }

    /// <summary>Hides what stands in the way around a place. A mountain stays, since units stand on it.</summary>
    public void HideEnvProps(PropLocation location, float radius)
    {
        if (Mountain is not null)
            return;
        foreach (Transform prop in m_EnvProps.Where(prop => location.Covers(prop.Position, radius)))
            prop.Object.SetActive(false);
    }

    public void HideEnvProps(List<PropLocation> locations, float radius) =>
        locations.ForEach(location => HideEnvProps(location, radius));

    public void ShowAll(bool shown) => m_EnvProps.ForEach(prop => prop.Object.SetActive(shown));
}
