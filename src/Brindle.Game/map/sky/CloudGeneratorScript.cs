/*
 * Takes clouds from a pool and sets them on their way. Init loads the pool first and stops there
 * if that fails; it then places a batch at random points along the route and starts a routine that
 * sends one more from the entry after each wait. A cloud moves and recycles itself, so nothing
 * here keeps track of it.
 */
namespace Brindle.Map;

/// <summary>Keeps clouds drifting across the map, from where it stands to its end point.</summary>
public sealed class CloudGeneratorScript : Component
{
    private const int FirstClouds = 15;
    private const float HalfBreadth = 35f;
    private const float SmallestSize = 4f, LargestSize = 12f;
    private const float SlowestDrift = 0.5f, FastestDrift = 1.5f;

    public required AssetReference cloudAssetRef;
    public required IReadOnlyList<Material> cloudMaterials;

    /// <summary>Seconds between two clouds, at each of the three speeds.</summary>
    public required float spawnInterval, spawnIntervalFast, spawnIntervalFaster;
    public required Transform endPoint;

    /// <summary>
    /// Spreads the first clouds over the sky and starts the stream; without a template there are none.
    /// </summary>
    public async Task Init()
    {
        ReusableAssets.RegisterOnDemandAssetReference(cloudAssetRef);
        if (!await ReusableAssets.LoadPoolOnDemandAsset(cloudAssetRef.KeyHash()))
            return;
        for (int i = 0; i < FirstClouds; i++)
            SpawnCloud(Transform.Position with { X = Chance.Range(endPoint.Position.X, Transform.Position.X) });
        StartRoutine(CSpawn(SystemProvider.GetSystem<SimulationSystem>()));
    }

    private IEnumerator<Wait> CSpawn(SimulationSystem clock)
    {
        while (true)
        {
            // A pause only skips the cloud: the loop keeps waiting at the normal interval, so the
            // stream resumes by itself.
            if (!clock.GetSimulationPauseState())
                SpawnCloud(Transform.Position);
            // The speed is read as a wait begins, so a wait already running keeps its length.
            // Clouds drift 2 and 4 times as fast at the higher speeds, so intervals of 8, 4 and 2
            // seconds would keep their spacing even.
            yield return Wait.Seconds(clock.speed switch
            {
                ESimulationSpeed.Fast => spawnIntervalFast,
                ESimulationSpeed.Faster => spawnIntervalFaster,
                _ => spawnInterval,
            });
        }
    }

    private void SpawnCloud(Vector3 entry)
    {
        // cloudMaterials must not be empty, or the index fails here.
        Material material = cloudMaterials[Chance.Range(0, cloudMaterials.Count)];
        var cloud = (CloudController)ReusableAssets.GetAsset(cloudAssetRef.KeyHash())!;
        cloud.Transform.Position = entry with { Z = Chance.Range(entry.Z - HalfBreadth, entry.Z + HalfBreadth) };
        float size = Chance.Range(SmallestSize, LargestSize);
        bool mirrored = Chance.Range(0, 2) == 1;
        cloud.Transform.LocalScale = new Vector3(mirrored ? -size : size, size, 0f);
        cloud.Init(Chance.Range(SlowestDrift, FastestDrift), endPoint.Position.X, material);
    }
}
