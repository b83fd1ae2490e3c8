namespace Brindle.Data;

/// <summary>
/// The named numbers of a match: its tuning and its live state. The table limits nothing; each rule keeps the
/// values it writes in range.
/// </summary>
public partial class Metadata_InitialData
{
    private readonly Dictionary<int, InitialData> m_Data = [];
    private readonly Dictionary<int, InitialData> m_RuntimeData = [];

    public Metadata_InitialData() => (data, runtimeData) = (m_Data.AsReadOnly(), m_RuntimeData.AsReadOnly());

    /// <summary>The defaults by key number.</summary>
    public IReadOnlyDictionary<int, InitialData> data { get; }

    /// <summary>The running match's values by key number; an absent key reads 0.</summary>
    public IReadOnlyDictionary<int, InitialData> runtimeData { get; }

    /// <summary>Enters the defaults. Every key reads 0 until <see cref="InitRuntimeData"/>.</summary>
    public void Init()
    {
        Deinit();
        foreach (Default row in s_Defaults.Where(row => HasKey(row.Key)))
            Add(row.Key, new InitialData { value_easy = row.Easy, value_medium = row.Medium, value_hard = row.Hard });
    }

    public void Add(int key, InitialData initialData)
    {
        if (!m_Data.TryAdd(key, initialData))
            throw new InvalidOperationException("Key is already in data: RIP");
    }

    /// <summary>Gives every key its default for a difficulty, then its saved value if a match is continued.</summary>
    public void InitRuntimeData(DifficultyLevel difficulty) => Fill(difficulty, LoadSaveManager.LoadMetadata() ?? []);

    public void Deinit()
    {
        m_Data.Clear();
        m_RuntimeData.Clear();
    }

    /// <summary>The match's entry for a key given by name; all zeros when there is none.</summary>
    public InitialData GetData(string key) => m_RuntimeData.GetValueOrDefault(NumberOf(key));

    /// <summary>Replaces the match's entry for a key given by name, if it has one.</summary>
    public void SetData(string key, InitialData initialData)
    {
        int number = NumberOf(key);
        if (m_RuntimeData.ContainsKey(number))
            m_RuntimeData[number] = initialData;
    }

    internal void Fill(DifficultyLevel difficulty, InitialData[] saved)
    {
        foreach ((int key, InitialData entry) in m_Data)
            m_RuntimeData[key] = entry with { difficulty = difficulty };
        for (int key = 0; key < saved.Length; key++)
            Restore(key, saved[key]);
    }

    private protected virtual bool HasKey(int key) => true;

    private static int NumberOf(string name) => Array.FindIndex(s_Defaults, row => row.Name == name);

    private void Restore(int key, InitialData saved)
    {
        InitialData entry = Enum.IsDefined(saved.difficulty)
            ? new InitialData { difficulty = saved.difficulty }
            : m_RuntimeData.GetValueOrDefault(key);
        entry.value = saved.value;
        m_RuntimeData[key] = entry with { difficulty = saved.difficulty };
    }

    private float Get(int key) => m_RuntimeData.GetValueOrDefault(key).value;

    private void Set(int key, float value) =>
        m_RuntimeData[key] = m_RuntimeData.GetValueOrDefault(key) with { value = value };
}
