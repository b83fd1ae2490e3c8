/*
 * Puts the emblem on a dark canvas sorted one above the main interface and leaves the timing to
 * the presentation behaviour.
 */
namespace Brindle.Content.Views;

/// <summary>The emblem that covers the start-up. Its own canvas outlives the start-up scene.</summary>
public static class SplashView
{
    public static void Add()
    {
        SceneObject root = CanvasRoot.Create("Splash", UIRoot.SortOrder + 1).Object;
        root.SurvivesLoads = true;
        root.Transform.Scrim(Theme.Night);
        Image emblem = root.Transform.Icon(MenuArt.Picture("emblem"), At.Size(360, 360));
        // The emblem starts at zero alpha through a group of its own, so it can fade apart from
        // the whole canvas.
        root.Add(new UISplashScreenPresentation
        {
            SplashCanvasGroup = root.Add<CanvasGroup>(),
            Logos = [emblem.Object.Add(new CanvasGroup { Alpha = 0f })],
            FadeTime = 0.35f,
            DisplayTime = 0.6f,
        });
    }
}
