namespace Brindle.Simulation;

/// <summary>What the HUD's refresh timer needs to run.</summary>
public sealed class GameplayUpdateArgs : EngineSystemArgs
{
    public required MonoRunner runner;
}
