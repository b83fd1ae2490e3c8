using Brindle.Content.Scenes;

namespace Brindle.Tests.Game.Localisation;

/// <summary>Figures that the game writes into texts, in each language's own way.</summary>
public sealed class FiguresTests
{
    private const string NoBreak = "\u00a0";

    [Fact]
    public void TheVolumesArePercentsAsTheLanguageWritesThemAndFollowAChangeOfLanguage()
    {
        Dictionary<string, Dictionary<string, string>> texts = TextFile.Read();
        using var host = new HeadlessHost(GameScenes.All, new HostSettings { SystemLanguage = "fr" });
        MatchDriver.LaunchToMenu(host);
        (GameSettings.MusicVolume, GameSettings.SoundEffectVolume) = (53, 100);
        Click(Scenes.Find<UIWidgetSettings>()!.Object.FindInChildren<Button>()!);
        Assert.Superset(new HashSet<string> { $"53{NoBreak}%", $"100{NoBreak}%" }, CanvasProbe.VisibleTexts().ToHashSet());

        Click(CanvasProbe.ButtonSaying(texts["settings_language"]["FR"]));
        Click(CanvasProbe.ButtonSaying("Türkçe"));
        host.PressEscape();
        host.RunSeconds(1.5f);
        Assert.Superset(new HashSet<string> { "%53", "%100" }, CanvasProbe.VisibleTexts().ToHashSet());

        void Click(Button button)
        {
            host.Click(button);
            host.RunSeconds(1.5f);
        }
    }
}
