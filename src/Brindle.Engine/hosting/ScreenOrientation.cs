namespace Brindle.Engine.Hosting;

/// <summary>How the device is held. A desktop's screen stays undetermined.</summary>
public enum ScreenOrientation
{
    Undetermined,
    Portrait,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    FaceUp,
    FaceDown,
}
