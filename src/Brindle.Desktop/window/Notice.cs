using SDL;
using static SDL.SDL3;

namespace Brindle.Desktop.Windowing;

/// <summary>A message in a box of the system's own, for when the game cannot show one itself.</summary>
internal static unsafe class Notice
{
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

    // Some systems' boxes do not wrap their text.
    private static string Wrap(string message)
    {
        const int Widest = 72;
        var lines = new List<string>();
        foreach (string paragraph in message.Split('\n'))
        {
            string line = "";
            foreach (string word in paragraph.Split(' '))
            {
                if (line.Length > 0 && line.Length + 1 + word.Length > Widest)
                {
                    lines.Add(line);
                    line = "";
                }

                line = line.Length == 0 ? word : $"{line} {word}";
            }

            lines.Add(line);
        }

        return string.Join('\n', lines);
    }
}
