namespace Brindle.Testing;

/// <summary>A first launch, with a picture before each of the player's moves.</summary>
public static class TutorialWalk
{
    public static void Take(HeadlessHost host)
    {
        host.RunUntil(() => Scenes.ActiveIndex == SceneIndex.Tutorial);
        host.Shot("tutorial-intro");
        new TutorialPlayer(host)
        {
            BeforeMove = move =>
            {
                host.RunSeconds(0.9f);
                host.Shot($"tutorial-{move:00}{SlideOf()}");
            },
        }.Play();
        host.RunSeconds(1f);
        host.Shot("tutorial-win");
    }

    // The text on the screen names the picture, so that a slide is found without playing to it.
    private static string SlideOf() =>
        (TutorialPlayer.Shown<UITutorialHintAndPointer>()?.m_Message
            ?? TutorialPlayer.Shown<UITutorialHint>()?.m_Message)?.LabelKey is { } key
            ? "-" + key.Replace("tutorial_", "")
            : "";
}
