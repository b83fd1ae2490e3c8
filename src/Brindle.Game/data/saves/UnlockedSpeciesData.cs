namespace Brindle.Data;

/// <summary>Remembers, from one launch to the next, every species that the player has won a match with.</summary>
public static class UnlockedSpeciesData
{
    private const string SaveFile = "unlocked_species.sav";

    // Wins made while the record cannot be read wait here, so that ending the game does not lose them.
    private const string WaitingFile = "unlocked_species.waiting.sav";

    private static SpeciesRecord? s_Data;

    // The file is there but could not be read, as while another program holds it: it is never written over, and what
    // is won meanwhile joins it once it can be read.
    private static bool s_Unread;

    static UnlockedSpeciesData() => ProcessState.OnReset(() => (s_Data, s_Unread) = (null, false));

    /// <summary>The record, for reading. It is loaded on first use, so a win can never overwrite it unread.</summary>
    public static SpeciesRecord GetData => s_Data ??= Read() ?? [];

    private static string FilePath => Path.Combine(App.UserDirectory, SaveFile);

    private static string WaitingPath => Path.Combine(App.UserDirectory, WaitingFile);

    /// <summary>Loads the record from its file; without a usable one, whatever is in memory stays.</summary>
    public static void Init() => s_Data = Read() ?? s_Data ?? [];

    /// <summary>Records a species and its ancestors, and tells whether it is a new final species.</summary>
    public static bool TrySavingNewRecord(int[] evoPath, DifficultyLevel difficulty)
    {
        if (evoPath.Length < SpeciesPath.Length || evoPath[0] == SpeciesPath.NotChosen)
            return false;
        (int habitat, int branch) = (evoPath[0], evoPath[1]);
        int depth = evoPath.Count(step => step != SpeciesPath.NotChosen);
        if (s_Unread)
            JoinStoredRecord();
        bool isNew = depth >= SpeciesPath.Length && !GetData.ContainsKey((habitat, branch, SpeciesPath.Length));

        for (; depth >= 2; depth--)
        {
            Raise((habitat, branch, depth), difficulty);
            Log.Info($"going through depth: {depth}");
        }

        Raise((habitat, SpeciesPath.NotChosen, 1), difficulty);
        if (s_Unread)
        {
            Log.Warning($"{FilePath} still cannot be read, so this win waits in {WaitingFile} to join it.");
            SerializeUtility.Serialize(GetData, WaitingPath);
            App.Tell(Texts.Get("species_record_unreadable"));
        }
        else
        {
            SerializeUtility.Serialize(GetData, FilePath);
        }

        return isNew;
    }

    private static void JoinStoredRecord()
    {
        if (Read() is { } stored)
            s_Data = Joined(stored, GetData);
    }

    private static SpeciesRecord Joined(SpeciesRecord into, SpeciesRecord from)
    {
        foreach ((var species, DifficultyLevel difficulty) in from)
        {
            if (!into.TryGetValue(species, out DifficultyLevel best) || best < difficulty)
                into[species] = difficulty;
        }

        return into;
    }

    private static void Raise((int, int, int) species, DifficultyLevel difficulty)
    {
        if (!GetData.TryGetValue(species, out DifficultyLevel best) || best < difficulty)
            GetData[species] = difficulty;
    }

    // The record with any wins that waited for it, which join it in its file as soon as it can be read.
    private static SpeciesRecord? Read()
    {
        (SpeciesRecord? record, StoredState state) = SerializeUtility.ReadKept<SpeciesRecord>(FilePath, Verify);
        s_Unread = state == StoredState.LeftAlone;
        if (SerializeUtility.ReadKept<SpeciesRecord>(WaitingPath, Verify).Record is not { } waiting)
            return record;
        SpeciesRecord joined = Joined(record ?? [], waiting);
        if (!s_Unread)
        {
            SerializeUtility.Serialize(joined, FilePath);
            if (!SerializeUtility.HealthOf(FilePath).IsFailing)
                SerializeUtility.PurgeFile(WaitingPath);
        }

        return joined;
    }

    private static void Verify(SpeciesRecord record)
    {
        if (!record.Values.All(Enum.IsDefined))
            throw new InvalidDataException("The species record holds an unknown difficulty.");
    }
}
