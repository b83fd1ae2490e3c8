/*
 * Turns each logged event into one JSON line that also carries the user id and the user
 * properties, and hands it to the disk queue with the size bound and the name of the older file.
 */
namespace Brindle.Cloud.Embedded;

/// <summary>Keeps analytics events on this machine, one JSON line each, in two files of bounded size.</summary>
public sealed class AnalyticsJournal : IAnalytics
{
    public const string FileName = "analytics.jsonl";
    public const string OlderFileName = "analytics.older.jsonl";
    public const long LargestFile = 1 << 20;

    private readonly OrderedDictionary<string, string> m_UserProperties = [];
    private readonly DiskQueue m_Disk;

    internal AnalyticsJournal(DiskQueue disk) => m_Disk = disk;

    public bool CollectionEnabled { get; set; }

    public string? UserId { get; set; }

    public void SetUserProperty(string name, string value) => m_UserProperties[name] = value;

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        if (!CollectionEnabled)
            return;
        // Copied because the caller's list is not kept. A name given twice keeps its first place
        // and takes its last value.
        OrderedDictionary<string, object> values = [];
        foreach (AnalyticsParameter parameter in parameters)
            values[parameter.Name] = parameter.Value;
        var line = new { Name = name, Parameters = values, UserId, UserProperties = m_UserProperties };
        m_Disk.AppendLine(FileName, line, LargestFile, OlderFileName);
    }
}
