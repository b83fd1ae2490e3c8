namespace Brindle.Engine.Input;

public enum EditKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Down,
    Home,
    End,
    Enter,
}

/// <summary>Typing, which the host reports and the focused text field receives in the next frame.</summary>
public static class Keyboard
{
    private static readonly Queue<(string? Text, EditKey Key)> s_Reports = [];
    private static readonly HashSet<EditKey> s_Pressed = [];

    static Keyboard() => ProcessState.OnReset(() =>
    {
        s_Reports.Clear();
        s_Pressed.Clear();
        Focus = null;
    });

    /// <summary>The field being typed in. The host offers text entry while there is one.</summary>
    public static TextField? Focus { get; internal set; }

    public static void ReportText(string text) => s_Reports.Enqueue((text, default));

    public static void ReportKey(EditKey key) => s_Reports.Enqueue((null, key));

    /// <summary>Whether a key went down in this frame.</summary>
    public static bool WasPressed(EditKey key) => s_Pressed.Contains(key);

    internal static void Route()
    {
        s_Pressed.Clear();
        while (s_Reports.TryDequeue(out (string? Text, EditKey Key) report))
        {
            if (report.Text is null)
                s_Pressed.Add(report.Key);
            Focus?.Receive(report.Text, report.Key);
        }
    }
}
