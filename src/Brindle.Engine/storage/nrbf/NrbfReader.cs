using System.Formats.Nrbf;

namespace Brindle.Engine.Storage;

/// <summary>Reads an MS-NRBF stream that cannot be trusted, in bounded time and memory.</summary>
public sealed class NrbfReader
{
    /// <summary>In bytes; far above any file we write.</summary>
    public const int LargestStream = 1 << 20;

    private const int MostElements = 100_000;

    private int m_ElementsLeft = MostElements;

    private NrbfReader()
    {
    }

    /// <exception cref="InvalidDataException">The stream is damaged, too large or holds something else.</exception>
    public static T Decode<T>(NrbfLayout<T> layout, Stream stream)
    {
        if (stream.Length > LargestStream)
            throw new InvalidDataException("The stream is too large.");
        try
        {
            return layout.Read(new NrbfReader(), NrbfDecoder.Decode(stream, leaveOpen: true));
        }
        catch (Exception error) when (error is not InvalidDataException)
        {
            // Damage surfaces from the decoder as errors of many kinds.
            throw new InvalidDataException($"The stream cannot be decoded: {error.Message}", error);
        }
    }

    /// <summary>Counts an array before it is made: a few bytes can claim billions of elements.</summary>
    internal void Reserve(int elements)
    {
        if (elements > m_ElementsLeft)
            throw new InvalidDataException("The stream's arrays are too long.");
        m_ElementsLeft -= elements;
    }
}
