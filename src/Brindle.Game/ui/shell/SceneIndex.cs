namespace Brindle.UI.Shell;

/// <summary>The build index of each scene.</summary>
public static class SceneIndex
{
    public const int StartUp = 0;
    public const int MainMenu = 1;
    public const int Match = 2;
    public const int Tutorial = 3;
}
