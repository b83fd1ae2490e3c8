/*
 * Signals without data; an AudioPlayer that hears one rereads GameSettings.
 */
namespace Brindle.Audio;

public struct MusicVolumeChangedEvent : IEvent;

public struct SoundEffectVolumeChangedEvent : IEvent;
