namespace Brindle.Tutorial;

/// <summary>The ways out of the tutorial; any of them counts as having done it.</summary>
internal static class TutorialExit
{
    public static void MarkDone() => PersistentDataValidator.Instance?.TutorialDone = true;

    public static void Leave()
    {
        MarkDone();
        Scenes.Load(SceneIndex.MainMenu);
    }
}
