using System.Text;
using SDL;
using static SDL.SDL3;

namespace Brindle.Desktop.Windowing;

/// <summary>A message in a box of the system's own, for when the game cannot show one itself.</summary>
internal static unsafe class Notice
{
    /// <summary>The most columns that a line of a box takes; a wide character, as of Chinese, takes two.</summary>
    internal const int Widest = 72;

    private const char ZeroWidthSpace = '\u200B';

    public enum Kind
    {
        Information,
        Error,
    }

    /// <summary>Shows the message and waits for the player to close it; it is written to the log as well.</summary>
    public static void Tell(Kind kind, string title, string message)
    {
        string line = $"{title}: {message}";
        if (kind == Kind.Error)
            Log.Error(line);
        else
            Log.Info(line);
        SDL_MessageBoxFlags flags = kind == Kind.Error
            ? SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR
            : SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION;
        SDL_ShowSimpleMessageBox(flags, title, Wrap(message), null);
    }

    /// <summary>
    /// Breaks the lines of a message, since some systems' boxes do not: at spaces, at the zero-width spaces between
    /// Thai words, and beside any Chinese or Japanese character, which is written without spaces.
    /// </summary>
    internal static string Wrap(string message)
    {
        var lines = new List<string>();
        foreach (string paragraph in message.Split('\n'))
        {
            var line = new StringBuilder();
            int width = 0;
            foreach ((string piece, bool spaced) in Pieces(paragraph))
            {
                int gap = spaced && line.Length > 0 ? 1 : 0, more = piece.Sum(Columns);
                if (line.Length > 0 && width + gap + more > Widest)
                {
                    lines.Add(line.ToString());
                    (line, width, gap) = (new StringBuilder(), 0, 0);
                }

                line.Append(' ', gap).Append(piece);
                width += gap + more;
            }

            lines.Add(line.ToString());
        }

        return string.Join('\n', lines);
    }

    // The stretches between which a line may break, and whether a space stood before each.
    private static IEnumerable<(string Piece, bool Spaced)> Pieces(string paragraph)
    {
        var piece = new StringBuilder();
        bool spaced = false;
        foreach (char letter in paragraph)
        {
            if (letter == ' ' || (IsIdeographic(letter) && piece.Length > 0))
            {
                if (piece.Length > 0)
                    yield return (piece.ToString(), spaced);
                (piece, spaced) = (new StringBuilder(), letter == ' ');
                if (letter == ' ')
                    continue;
            }

            piece.Append(letter);
            if (letter == ZeroWidthSpace || IsIdeographic(letter))
            {
                yield return (piece.ToString(), spaced);
                (piece, spaced) = (new StringBuilder(), false);
            }
        }

        if (piece.Length > 0)
            yield return (piece.ToString(), spaced);
    }

    // Chinese and Japanese scripts, their punctuation and the full-width forms.
    private static bool IsIdeographic(char letter) =>
        letter is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');

    private static int Columns(char letter) =>
        letter == ZeroWidthSpace ? 0 : IsIdeographic(letter) || letter is >= '\uAC00' and <= '\uD7AF' ? 2 : 1;

}
