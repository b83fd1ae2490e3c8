using System.Diagnostics;

namespace Brindle.Cloud;

/// <summary>What the application hands a back end.</summary>
public sealed record CloudOptions
{
    /// <summary>Where the back end keeps its files.</summary>
    public required string Directory { get; init; }

    /// <summary>Takes a line about something that went wrong, on any thread. No line ever holds a token.</summary>
    public required Action<string> Warn { get; init; }

    public CloudSettings Settings { get; init; } = new();

    /// <summary>Decides the ids, nicknames and icons of embedded accounts.</summary>
    public int RandomSeed { get; init; }

    /// <summary>Writes files on the calling thread, so that they can be read back at once.</summary>
    public bool InlineWrites { get; init; }

    /// <summary>Reads the directory but writes, moves and deletes nothing there.</summary>
    public bool KeepsNothing { get; init; }

    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(30);

    /// <summary>How long a watch waits for a line, keep-alives included, before it connects again.</summary>
    public TimeSpan WatchIdleLimit { get; init; } = TimeSpan.FromSeconds(90);

    /// <summary>Times the pauses between tries and the lifetime of tokens.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public Action<Uri> OpenBrowser { get; init; } =
        address => Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
}
