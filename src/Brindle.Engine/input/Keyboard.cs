namespace Brindle.Engine.Input;

public enum EditKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Enter,
}

/// <summary>Typing, which the host reports and the focused text field receives in the next frame.</summary>
public static class Keyboard
{
    private static readonly Queue<(string? Text, EditKey Key)> s_Reports = [];

    static Keyboard() => ProcessState.OnReset(() =>
    {
        s_Reports.Clear();
        Focus = null;
    });

    /// <summary>The field being typed in. The host offers text entry while there is one.</summary>
    public static TextField? Focus { get; internal set; }

    public static void ReportText(string text) => s_Reports.Enqueue((text, default));

    public static void ReportKey(EditKey key) => s_Reports.Enqueue((null, key));

    internal static void Route()
    {
        while (s_Reports.TryDequeue(out (string? Text, EditKey Key) report))
            Focus?.Receive(report.Text, report.Key);
    }
}
