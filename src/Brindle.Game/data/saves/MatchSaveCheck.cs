/*
 * Checks a decoded match before LoadSaveManager hands out any of it: Verify is passed to the read
 * and throws at the first rule that fails. It goes from species to tuning, upgrades, island and
 * reduction history, and the tuning check relies on the difficulty having passed already. The
 * island's size is not read from a member of its own but worked out by GridOf, which
 * LoadSaveManager also uses to compare the save with the current island.
 */
using System.Runtime.InteropServices;

namespace Brindle.Data;

/// <summary>
/// Tells a save that the rules can run on from one that only decodes. The limits are far wider than any real match
/// needs: refusing a good save would cost the player their game.
/// </summary>
internal static class MatchSaveCheck
{
    /// <summary>
    /// Also well below the largest int, so a value within this limit can be cast to int without
    /// overflow.
    /// </summary>
    private const float LargestValue = 1e8f;
    private const float MostUnits = 200f;
    private const float ShortestStep = 0.001f;
    private const float LongestStep = 60f;
    private const int LastGrowthIndex = 9;

    /// <summary>
    /// These two triples are accepted as a territory's movingOrigin even when no cell of the island
    /// has that key.
    /// </summary>
    private static readonly int3 s_FromStock = new(10, 10, 10);
    private static readonly int3 s_Arrived = new(-1, -1, -1);

    /// <exception cref="InvalidDataException">The match cannot be continued.</exception>
    public static void Verify(globalSave save)
    {
        // Must come before the tuning check, which fills its table by this difficulty.
        VerifySpecies(save.saveNewGameData);
        VerifyTuning(save);
        VerifyUpgrades(save);
        VerifyIsland(save);
        // Needs a slot for each cause; extra slots pass, and a slot may hold no queue.
        Require(save.saveReductionData.Length >= Enum.GetValues<EDominanceReductionCause>().Length, "history");
    }

    /// <summary>The size of the island that a match was saved on, told by the length of its first row.</summary>
    public static int2 GridOf(globalSave save)
    {
        // With 12 territories, 4 of them at z = 0, this gives 4 by 3. The minimum of 1 avoids a
        // division by zero when no territory has z = 0. A remainder is dropped, so the result is
        // proven only once VerifyIsland has compared the cells.
        int width = Math.Max(1, save.saveTerritoryData.Count(territory => territory.index.z == 0));
        return new int2(width, save.saveTerritoryData.Length / width);
    }

    private static void VerifySpecies(newgamedataSave match)
    {
        Require(Enum.IsDefined(match.difficulty), "difficulty");
        Require(Enum.IsDefined(match.evolutionStage) && SpeciesPath.IsValid(match.speciesEvo), "species");
    }

    private static void VerifyTuning(globalSave save)
    {
        // Fills a scratch table from the saved entries, so the checks can use named values and a
        // refused save leaves the running match's table untouched.
        var t = new Metadata_InitialData();
        t.Init();
        t.Fill(save.saveNewGameData.difficulty, save.saveInitialData);
        Require(t.runtimeData.Values.All(entry => AreSane(entry.value)), "tuning");
        Require(AreWithin(0f, LargestValue, t.penalization_index, t.total_steps, t.master_seed), "progress");
        // The counts may be negative, down to -200, but the two maxima may not.
        Require(
            AreWithin(-MostUnits, MostUnits, t.fighters, t.dens, t.fighters_not_placed, t.dens_not_placed)
            && AreWithin(0f, MostUnits, t.max_fighters, t.max_dens),
            "unit count");
        Require(
            AreWithin(ShortestStep, LongestStep, t.simulation_play_speed, t.simulation_fastForward_speed)
            && AreWithin(ShortestStep, LongestStep, t.simulation_fastForward_speed_faster),
            "speed");
        Require(
            AreWithin(1f, LargestValue, t.dna_yield_rate, t.resistance_check_rate, t.random_event_check)
            && AreWithin(1f, LargestValue, t.predator_randomSpawn_roll_interval, t.steps_dangerous_penalty),
            "interval");
    }

    private static void VerifyUpgrades(globalSave save)
    {
        // An empty list passes; any other must cover the whole catalogue, so a shorter one is
        // refused.
        int flags = save.saveRuntimeUnlocked.Length;
        Require(flags == 0 || flags >= UpgradeCatalogue.Count, "list of upgrades");
        Require(save.saveUpgradesUnlocked.All(id => UpgradeCatalogue.Contains((EUpgrades)id)), "bought upgrade");
        Require(save.saveUpgradeQueue.All(queue => queue.All(UpgradeCatalogue.IsQueueable)), "queued upgrade");
        Require(
            save.saveEvolutionUpdrades.All(choice => UpgradeCatalogue.SlotOf(choice) != EEvolutionUpgrades.None),
            "evolution choice");
    }

    private static void VerifyIsland(globalSave save)
    {
        // Turns the derived size back into keys and demands the same keys in the same order, which
        // also catches a wrong width or a missing cell.
        int3[] cells = HexGrid.Keys(GridOf(save));
        Require(cells.Length > 0 && save.saveTerritoryData.Select(cell => cell.index).SequenceEqual(cells), "grid");
        Require(save.saveTerritoryData.All(territory => IsSound(territory, cells)), "territory");
        Require(save.saveUpgradeQueue.Length >= cells.Length, "number of upgrade queues");
        // Views the structs as one run of floats, so a newly added rate is checked without being
        // named here. This holds only while the struct has nothing but float fields.
        Require(
            save.saveTerritoryLocalData.Length >= cells.Length
            && AreSane(MemoryMarshal.Cast<Metadata_LocalTerritoryData, float>(save.saveTerritoryLocalData)),
            "territory rate");
    }

    private static bool IsSound(TerritoryData t, int3[] cells) =>
        Enum.IsDefined(t.biomeType) && Enum.IsDefined(t.terrainType) && Enum.IsDefined(t.occupationStatus)
        && t.growthIndex is >= 0 and <= LastGrowthIndex
        && AreWithin(1f, LargestValue, t.populationLimit)
        && AreSane(t.centerCoords.X, t.centerCoords.Y, t.centerCoords.Z, t.healthPredator, t.healthFighter)
        && AreSane(t.nonSentientPopulation, t.sentientPopulation, t.dominance)
        && (t.movingOrigin == s_FromStock || t.movingOrigin == s_Arrived || cells.Contains(t.movingOrigin));

    private static bool AreSane(params ReadOnlySpan<float> values) => AreWithin(-LargestValue, LargestValue, values);

    private static bool AreWithin(float min, float max, params ReadOnlySpan<float> values)
    {
        foreach (float value in values)
        {
            // NaN needs its own test because both comparisons are false for it; infinities fail
            // the range. The bounds themselves pass.
            if (float.IsNaN(value) || value < min || value > max)
                return false;
        }

        return true;
    }

    private static void Require(bool holds, string subject)
    {
        if (!holds)
            throw new InvalidDataException($"The saved match has an impossible {subject}.");
    }
}
