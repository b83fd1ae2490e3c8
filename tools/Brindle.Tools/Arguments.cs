namespace Brindle.Tools;

/// <summary>A command was typed wrongly; the message says how.</summary>
internal sealed class UsageException(string message) : Exception(message);

/// <summary>The words after a command's name. Take the options first, then the rest.</summary>
internal sealed class Arguments(IEnumerable<string> words)
{
    private readonly List<string> m_Words = [.. words];

    /// <summary>The word after an option such as "--size", or none when the option is not given.</summary>
    public string? TakeOption(string option)
    {
        int at = m_Words.IndexOf(option);
        if (at < 0)
            return null;
        string value = m_Words.ElementAtOrDefault(at + 1) ?? throw new UsageException($"{option} needs a value.");
        m_Words.RemoveRange(at, 2);
        return value;
    }

    /// <summary>Whether a lone option such as "--check" is given.</summary>
    public bool TakeFlag(string option) => m_Words.Remove(option);

    /// <summary>Two whole numbers after an option, as in "1280x720", or none when the option is not given.</summary>
    public int2? TakePair(string option, char separator) => TakeOption(option)?.Split(separator) switch
    {
        null => null,
        [var left, var right] when int.TryParse(left, out int x) && int.TryParse(right, out int y) => new int2(x, y),
        _ => throw new UsageException($"{option} takes two numbers with '{separator}' between them."),
    };

    /// <summary>The next word, or none when none is left.</summary>
    public string? TakeWord()
    {
        if (m_Words is not [string word, ..])
            return null;
        m_Words.RemoveAt(0);
        return word;
    }

    /// <summary>The words that are left, which must be one for each name.</summary>
    public IReadOnlyList<string> TakeRest(params string[] names) =>
        m_Words.Count == names.Length && !m_Words.Exists(word => word.StartsWith("--", StringComparison.Ordinal))
            ? m_Words
            : throw new UsageException($"Expected [{string.Join(' ', names)}] but got [{string.Join(' ', m_Words)}].");
}
