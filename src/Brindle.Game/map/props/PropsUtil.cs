namespace Brindle.Map;

/// <summary>Takes scenery, creatures and buildings from their pools and stands them on the map.</summary>
/// <remarks>The scenery's generator is only read, so that all of a territory's scenery shares one fraction.</remarks>
public static class PropsUtil
{
    /// <summary>Places each kind of scenery up to its count, using up a facet for each.</summary>
    public static void PlaceProps(
        Transform target, EcosystemProps ecosystemData, List<TriangleInfo> spawnInfo, Xorshift rng,
        float propInclineRadius, List<Transform> propsResult)
    {
        List<PropData> kinds = ecosystemData.terrainPropsCollection;
        for (int i = 0; i < kinds.Count; i++)
        {
            PropData kind = kinds[i];
            for (; kind.CurrentSpawns < kind.TotalSpawns && spawnInfo.Count > 0; kind.CurrentSpawns++)
            {
                int chosen = rng.PeekInt(0, spawnInfo.Count);
                PlaceProp(kind, target, spawnInfo[chosen].center, rng, propInclineRadius, propsResult);
                spawnInfo.RemoveAt(chosen);
            }

            kinds[i] = kind;
        }
    }

    /// <summary>Places one piece of scenery, unless its template is not pooled.</summary>
    public static void PlaceProp(
        PropData kind, Transform target, Vector3 point, Xorshift rng, float propInclineRadius,
        List<Transform> propsResult)
    {
        if (kind.assetReference is not { } template
            || ReusableAssets.GetAsset(template.KeyHash()) is not ReusableProp prop)
            return;

        float fraction = rng.NextFloat();
        Vector3 forward = Space.Euler(0f, Within(kind.rotationRange, fraction), 0f).Rotate(Space.Forward);
        Vector3 up = Vector3.Normalize((PointInDisc() * propInclineRadius).AtHeight(1f));
        new PropLocation(point, up, forward).Stand(prop.Object, target);
        float width = Within(kind.uniformScaleFactor, fraction);
        float height = prop.Transform.LocalScale.Y * Within(kind.verticalScaleFactor, fraction);
        prop.Transform.LocalScale = new Vector3(width, height, width);
        propsResult.Add(prop.Transform);
    }

    /// <summary>Places a creature of the species that a path reaches; it shows itself a moment later.</summary>
    public static async Task<ReusableCharacter?> PlaceUnit(
        int[] path, Transform parent, PropLocation location, float scale, ESimulationSpeed speed) =>
        UniqueAssetData.Default.GetAsset<SpeciesEvoData>() is { } species
            ? Spawn(await species.GetSpecieByPathAsync(path), parent, location, scale, speed)
            : null;

    public static async Task<ReusableCharacter?> PlacePredator(
        EvolutionStage stage, Ecosystem ecosystem, Transform parent, PropLocation location, float scale,
        ESimulationSpeed speed) =>
        UniqueAssetData.Default.GetAsset<PredatorsData>() is { } predators
            ? Spawn(
                await predators.GetPredatorForEcosystemAndEvoStage(ecosystem, stage), parent, location, scale, speed)
            : null;

    /// <summary>Places an object of a keyed pool, which is loaded if need be; none when it cannot be.</summary>
    public static async Task<T?> PlaceGeneric<T>(int hashCode, Transform parent, PropLocation location)
        where T : class, IReusableAsset
    {
        if (!ReusableAssets.Contains(hashCode) && !await ReusableAssets.LoadPoolOnDemandAsset(hashCode))
            return null;
        var placed = (T)ReusableAssets.GetAsset(hashCode)!;
        location.Stand(placed.Object, parent);
        return placed;
    }

    private static ReusableCharacter Spawn(
        ReusableCharacter? model, Transform parent, PropLocation location, float scale, ESimulationSpeed speed)
    {
        if (model is null)
            throw new InvalidOperationException("A creature's model could not be loaded.");
        location.Stand(model.Object, parent);
        model.Transform.LocalScale = new Vector3(scale);
        model.PrepareSpawn(delayed: true, speed);
        return model;
    }

    private static float Within(Vector2 range, float fraction) => Scalar.Lerp(range.X, range.Y, fraction);

    private static Vector2 PointInDisc()
    {
        (float sin, float cos) = MathF.SinCos(Chance.Value * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Chance.Value);
    }
}
