/*
 * Describes how a match is laid out in the .NET binary format, as a tree of layouts that ends in
 * Root, the one layout offered to other code. Small layouts are built first and passed to the
 * records that contain them. Static initialisers run from top to bottom, so a layout must be
 * declared above its first use, or it would still be null there. Each accessor returns a reference
 * to its field, so one lambda serves for both getting and setting the value. Decoding does not
 * show that values make sense; MatchSaveCheck judges that afterwards.
 */
namespace Brindle.Data;

/// <summary>The layout of a saved match. Every name and its place are in players' files, so none may change.</summary>
internal static class MatchSaveFormat
{
    /// <summary>
    /// Stored with the type name of both triples; the other records are made by SaveTypes.Record
    /// instead.
    /// </summary>
    private const string MathsLibrary = "Brindle.Maths";

    /// <summary>
    /// Converts through a tuple in both directions: the key (10, 10, 10) is stored as a record
    /// named int3 with x, y and z of 10 each, and is rebuilt by the constructor.
    /// </summary>
    private static readonly NrbfLayout<int3> s_IntegerTriple = Triple("int3", Nrbf.Int32)
        .As<int3>(key => (key.x, key.y, key.z), stored => new int3(stored.X, stored.Y, stored.Z));

    /// <summary>
    /// The stored type is called float3 although the game holds a Vector3, so the type in memory
    /// can differ from the one in the file as long as this conversion bridges them.
    /// </summary>
    private static readonly NrbfLayout<Vector3> s_FloatTriple = Triple("float3", Nrbf.Single)
        .As<Vector3>(point => (point.X, point.Y, point.Z), stored => new Vector3(stored.X, stored.Y, stored.Z));

    /// <summary>
    /// The species path is a plain int array of any length here; its validity is tested later,
    /// together with the stage.
    /// </summary>
    private static readonly NrbfLayout<newgamedataSave> s_NewGame = SaveTypes.Record<newgamedataSave>("newgamedataSave")
        .Member("difficulty", SaveTypes.Difficulty, (ref r) => ref r.difficulty)
        .Member("speciesEvo", Nrbf.Int32.Array(), (ref r) => ref r.speciesEvo)
        .Member("evolutionStage", SaveTypes.Stage, (ref r) => ref r.evolutionStage);

    /// <summary>
    /// An entry carries no name of its own, so only its position in saveInitialData tells which
    /// tuning value it is. Reordering the entries would give values to the wrong settings without
    /// any decoding error.
    /// </summary>
    private static readonly NrbfLayout<InitialData> s_TuningEntry = SaveTypes.Record<InitialData>("InitialData")
        .Member("value_easy", Nrbf.Single, (ref r) => ref r.value_easy)
        .Member("value_medium", Nrbf.Single, (ref r) => ref r.value_medium)
        .Member("value_hard", Nrbf.Single, (ref r) => ref r.value_hard)
        .Member("difficulty", SaveTypes.Difficulty, (ref r) => ref r.difficulty);

    private static readonly NrbfLayout<DominanceReductionData> s_Reduction = SaveTypes
        .Record<DominanceReductionData>("DominanceReductionData")
        .Member("cause", SaveTypes.ReductionCause, (ref r) => ref r.cause)
        .Member("amount", Nrbf.Int32, (ref r) => ref r.amount)
        .Member("step", Nrbf.Int32, (ref r) => ref r.step);

    /// <summary>
    /// The strings are the stored names and the lambdas point at the fields, so a field can be
    /// renamed in code while its string stays as it is, including the spelling of assitDamage. The
    /// cell's key is stored in index, from which the island's size is worked out on loading. The
    /// movingOrigin member shares the key layout but may also hold one of the two special triples
    /// that MatchSaveCheck accepts.
    /// </summary>
    private static readonly NrbfLayout<TerritoryData> s_Territory = SaveTypes.Record<TerritoryData>("TerritoryData")
        .Member("index", s_IntegerTriple, (ref r) => ref r.index)
        .Member("centerCoords", s_FloatTriple, (ref r) => ref r.centerCoords)
        .Member("biomeType", SaveTypes.Biome, (ref r) => ref r.biomeType)
        .Member("terrainType", SaveTypes.Terrain, (ref r) => ref r.terrainType)
        .Member("occupationStatus", SaveTypes.Occupation, (ref r) => ref r.occupationStatus)
        .Member("populationLimit", Nrbf.Int32, (ref r) => ref r.populationLimit)
        .Member("nonSentientPopulation", Nrbf.Single, (ref r) => ref r.nonSentientPopulation)
        .Member("sentientPopulation", Nrbf.Single, (ref r) => ref r.sentientPopulation)
        .Member("dominance", Nrbf.Single, (ref r) => ref r.dominance)
        .Member("assitDamage", Nrbf.Int32, (ref r) => ref r.assitDamage)
        .Member("existsPredator", Nrbf.Boolean, (ref r) => ref r.existsPredator)
        .Member("healthPredator", Nrbf.Single, (ref r) => ref r.healthPredator)
        .Member("existsFighter", Nrbf.Boolean, (ref r) => ref r.existsFighter)
        .Member("healthFighter", Nrbf.Single, (ref r) => ref r.healthFighter)
        .Member("existsDen", Nrbf.Boolean, (ref r) => ref r.existsDen)
        .Member("fighterCooldown", Nrbf.Int32, (ref r) => ref r.fighterCooldown)
        .Member("movingOrigin", s_IntegerTriple, (ref r) => ref r.movingOrigin)
        .Member("isCoolingDown", Nrbf.Boolean, (ref r) => ref r.isCoolingDown)
        .Member("migrations", Nrbf.Int32, (ref r) => ref r.migrations)
        .Member("growthIndex", Nrbf.Int32, (ref r) => ref r.growthIndex)
        .Member("upgradeStep", Nrbf.Int32, (ref r) => ref r.upgradeStep)
        .Member("isFighting", Nrbf.Boolean, (ref r) => ref r.isFighting);

    /// <summary>
    /// Every member is a Single, and MatchSaveCheck depends on that when it views the whole struct
    /// as floats. A member of another type would make that check read its bits as a float.
    /// </summary>
    private static readonly NrbfLayout<Metadata_LocalTerritoryData> s_LocalValues = SaveTypes
        .Record<Metadata_LocalTerritoryData>("Metadata_LocalTerritoryData")
        .Member("pop_growth_rate", Nrbf.Single, (ref r) => ref r.pop_growth_rate)
        .Member("pop_growth_rate_grassland", Nrbf.Single, (ref r) => ref r.pop_growth_rate_grassland)
        .Member("pop_growth_rate_tundra", Nrbf.Single, (ref r) => ref r.pop_growth_rate_tundra)
        .Member("pop_growth_rate_desert", Nrbf.Single, (ref r) => ref r.pop_growth_rate_desert)
        .Member("pop_growth_rate_mountain", Nrbf.Single, (ref r) => ref r.pop_growth_rate_mountain)
        .Member("pop_growth_rate_empty", Nrbf.Single, (ref r) => ref r.pop_growth_rate_empty)
        .Member("pop_growth_rate_forest", Nrbf.Single, (ref r) => ref r.pop_growth_rate_forest)
        .Member("pop_growth_rate_jungle", Nrbf.Single, (ref r) => ref r.pop_growth_rate_jungle)
        .Member("pop_growth_rate_river", Nrbf.Single, (ref r) => ref r.pop_growth_rate_river)
        .Member("migrating_threshold", Nrbf.Single, (ref r) => ref r.migrating_threshold)
        .Member("migrating_threshold_2", Nrbf.Single, (ref r) => ref r.migrating_threshold_2)
        .Member("migrating_max", Nrbf.Single, (ref r) => ref r.migrating_max)
        .Member("upgrade_delay", Nrbf.Single, (ref r) => ref r.upgrade_delay)
        .Member("intelligence_rate", Nrbf.Single, (ref r) => ref r.intelligence_rate)
        .Member("upgrade_delay_empty", Nrbf.Single, (ref r) => ref r.upgrade_delay_empty)
        .Member("upgrade_delay_forest", Nrbf.Single, (ref r) => ref r.upgrade_delay_forest)
        .Member("upgrade_delay_jungle", Nrbf.Single, (ref r) => ref r.upgrade_delay_jungle)
        .Member("upgrade_delay_river", Nrbf.Single, (ref r) => ref r.upgrade_delay_river)
        .Member("migration_start_population", Nrbf.Single, (ref r) => ref r.migration_start_population);

    /// <summary>
    /// The upgrade queues, territories and local values are parallel arrays, matched to the cells
    /// by position. Queued upgrades are stored as text, evolution choices through the enum's
    /// layout, and unlocked upgrades as bare ints. Only the reduction queues are marked OrNone,
    /// since a slot of that array may be null.
    /// </summary>
    public static NrbfLayout<globalSave> Root { get; } = SaveTypes.Record<globalSave>("globalSave")
        .Member("saveNewGameData", s_NewGame, (ref r) => ref r.saveNewGameData)
        .Member("saveInitialData", s_TuningEntry.Array(), (ref r) => ref r.saveInitialData)
        .Member("saveUpgradesUnlocked", Nrbf.Int32.Array(), (ref r) => ref r.saveUpgradesUnlocked)
        .Member("saveEvolutionUpdrades", SaveTypes.Upgrade.Array(), (ref r) => ref r.saveEvolutionUpdrades)
        .Member("saveUpgradeQueue", Nrbf.Text.Queue().Array(), (ref r) => ref r.saveUpgradeQueue)
        .Member("saveReductionData", s_Reduction.Queue().OrNone().Array(), (ref r) => ref r.saveReductionData)
        .Member("saveEventArray", Nrbf.Text.List(), (ref r) => ref r.saveEventArray)
        .Member("saveRuntimeUnlocked", Nrbf.Boolean.Array(), (ref r) => ref r.saveRuntimeUnlocked)
        .Member("saveTerritoryData", s_Territory.Array(), (ref r) => ref r.saveTerritoryData)
        .Member("saveTerritoryLocalData", s_LocalValues.Array(), (ref r) => ref r.saveTerritoryLocalData);

    /// <summary>
    /// Builds a record of three members that share one part layout, such as Int32 for int3 or
    /// Single for float3. A tuple serves as the carrier because its elements are mutable fields,
    /// which the accessors can return by reference.
    /// </summary>
    private static NrbfLayout<(T X, T Y, T Z)> Triple<T>(string name, NrbfLayout<T> part) =>
        new NrbfRecord<(T X, T Y, T Z)>(name, MathsLibrary)
            .Member("x", part, (ref r) => ref r.X)
            .Member("y", part, (ref r) => ref r.Y)
            .Member("z", part, (ref r) => ref r.Z);
}
