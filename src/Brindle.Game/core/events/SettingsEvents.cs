namespace Brindle.Core;

public struct LanguageChangedEvent : IEvent;

public struct MusicVolumeChangedEvent : IEvent;

public struct SoundEffectVolumeChangedEvent : IEvent;

public struct SimulationSpeedChangedEvent : IEvent
{
    /// <summary>The speed now in force, which is <c>Paused</c> during a pause.</summary>
    public ESimulationSpeed simulationSpeed;
}
