namespace Brindle.Audio;

/// <summary>Which of the player's two volume settings a sound follows.</summary>
public enum AudioType
{
    Music,
    SoundEffect,
}
