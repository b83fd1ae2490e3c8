namespace Brindle.Engine.Graphics;

/// <summary>Values for shaders, by name. What was never set reads as zero.</summary>
public class PropertyBlock
{
    private readonly List<Entry> m_Entries = [];

    public bool IsEmpty => m_Entries.Count == 0;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0f, 0f, 0f));

    public void SetInt(string name, int value) => SetFloat(name, value);

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector());

    public void SetVector(string name, Vector4 value) => Set(new Entry(name, value, null));

    public void SetTexture(string name, Texture? value) => Set(new Entry(name, default, value));

    /// <summary>Sets an array of vectors, which is kept, not copied: write into it and it is drawn so.</summary>
    public void SetVectors(string name, Vector4[] values) => Set(new Entry(name, default, null, values));

    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name)
    {
        Vector4 value = GetVector(name);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public Vector4 GetVector(string name) => Find(name) ?? default;

    public Texture? GetTexture(string name) => IndexOf(name) is >= 0 and int index ? m_Entries[index].Texture : null;

    public Vector4[]? GetVectors(string name) => IndexOf(name) is >= 0 and int index ? m_Entries[index].Vectors : null;

    public bool Has(string name) => IndexOf(name) >= 0;

    public void Clear() => m_Entries.Clear();

    /// <summary>Replaces every value by those of another block.</summary>
    public void CopyFrom(PropertyBlock? other)
    {
        if (other == this)
            return;
        m_Entries.Clear();
        if (other is not null)
            m_Entries.AddRange(other.m_Entries);
    }

    internal Vector4? Find(string name) => IndexOf(name) is >= 0 and int index ? m_Entries[index].Value : null;

    private void Set(Entry entry)
    {
        if (IndexOf(entry.Name) is >= 0 and int index)
            m_Entries[index] = entry;
        else
            m_Entries.Add(entry);
    }

    // A block holds a handful of names, for which a scan beats hashing.
    private int IndexOf(string name)
    {
        for (int i = 0; i < m_Entries.Count; i++)
        {
            if (m_Entries[i].Name == name)
                return i;
        }

        return -1;
    }

    private readonly record struct Entry(string Name, Vector4 Value, Texture? Texture, Vector4[]? Vectors = null);
}
