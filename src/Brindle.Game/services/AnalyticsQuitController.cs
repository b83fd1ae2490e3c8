namespace Brindle.Services;

/// <summary>Hosts the delayed volume events for the whole process, whatever scene is open.</summary>
public sealed class AnalyticsQuitController : Component;
