namespace Brindle.Cloud;

public interface IAnalytics
{
    /// <summary>Events are dropped until this is switched on.</summary>
    bool CollectionEnabled { get; set; }

    string? UserId { get; set; }

    void SetUserProperty(string name, string value);

    /// <summary>Records an event; the list is not kept.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}

/// <summary>A named value of an event: text, a 64-bit integer or a double.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value);
