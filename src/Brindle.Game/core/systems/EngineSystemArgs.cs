namespace Brindle.Interfaces;

/// <summary>The base of what a system is handed when it is initialised.</summary>
public class EngineSystemArgs;
