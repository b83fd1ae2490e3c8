/*
 * Builds the evolution screen in two steps: first the scene with its lights, plinth, title and
 * button, then the view, which a caller's factory makes from those parts. The plain screen and
 * screens with a derived view thus share one layout. The button is bound after the factory has
 * run, because its handler belongs to the view.
 */
namespace Brindle.Content.Views;

/// <summary>The evolution: one creature, large, in a ring of light.</summary>
public static class EvolutionView
{
    private const float Scale = 340f;
    /// <summary>
    /// The plinth and both lights are placed from GroundY, and the rays and the flash from MiddleY,
    /// so each group can be moved by one number.
    /// </summary>
    private const float GroundY = -160f, MiddleY = 40f;

    /// <summary>The flash's side at a scale of 1.</summary>
    private const float FlashSize = 5f;

    public static UIEvolution Build(Transform? parent) => Build(parent, parts => new UIEvolution
    {
        evolutionContainer = parts.Stage,
        ObjectsParent = parts.Decoration,
        specieTitle = parts.Title,
        effects = parts.Effects,
    });

    /// <summary>Builds the screen around a view of any class derived from the evolution screen's.</summary>
    public static T Build<T>(Transform? parent, Func<Parts, T> create) where T : UIEvolution
    {
        RectTransform root = parent.View("Evolution");
        root.Glow(Color.Hex(0x1C7C8C));
        RectTransform scene = root.Roomy(At.Size(1200, 1080));
        // Rays, lights and motes share this group, whose object is handed on as one part, so a
        // view can treat them together. The flash is outside it and unaffected.
        RectTransform decoration = scene.Group("Decoration");
        decoration.Icon(MenuArt.Picture("rays"), At.Centre(0, MiddleY, 1200, 1200), Theme.Dominance.WithAlpha(0.4f))
            .Object.Add(new Sway { Seconds = 24f, Degrees = 20f });
        Image ripple = decoration.Light("ripple", At.Centre(0, GroundY - 40f, 1500, 380), Theme.Action);
        // With its centre 300 above the ground and a height of 600, the curtain's lower edge rests
        // exactly on GroundY.
        Image curtain = decoration.Light("curtain", At.Centre(0, GroundY + 300f, 920, 600), Theme.Action);
        decoration.Motes();

        Transform stage = scene.Plinth(0, GroundY, Scale);
        scene.Label("evolution_title", At.Centre(0, 488, 1200, 56), TextStyle.Heading.In(Theme.Dominance).Shadowed);
        Label title = scene.Text(At.Centre(0, -440, 1040, 128), TextStyle.Display.Shadowed);
        CustomEvoButton close = root.PrimaryButton("evolution_continue", At.BottomRight(56, 56, 320, 88));
        var effects = new EvolutionEffects
        {
            HexBaseRenderer = ripple,
            HexHeightOutlineRenderer = curtain,
            flashRenderer = scene.Light("flash", At.Centre(0, MiddleY, FlashSize, FlashSize), Color.White),
        };

        T view = create(new Parts(stage, decoration.Object, title, effects));
        // Set after the factory, so it overrides whatever the factory chose: leaving goes through
        // the button.
        view.allowHideNavigationBack = false;
        close.OnClick(view.Close);
        // There is no motion for showing, only a fade for hiding.
        return root.Object.Add(view.Animated(show: null, Motions.FadeOut()));
    }

    private static Image Light(this Transform parent, string shader, At at, Color color)
    {
        // No sprite is given, because the shader draws the light. Its name is the shader's file
        // name.
        Image light = parent.Icon(null, at, color);
        light.Shader = new CanvasShader($"shaders/{shader}.sksl");
        return light;
    }

    private static void Motes(this Transform decoration)
    {
        const int Count = 24;
        // The fixed seed gives the same scatter on each build. Size, height and phase are drawn in
        // that order, so adding or moving a draw changes the whole pattern.
        var scatter = new Random(5);
        for (int i = 0; i < Count; i++)
        {
            float size = Scalar.Lerp(8f, 18f, scatter.NextSingle());
            // The motes are spaced evenly in x, about 53 apart from -613 to 613, so they cannot
            // bunch up. Only the height is random.
            float x = Scalar.Lerp(-640f, 640f, (i + 0.5f) / Count), y = Scalar.Lerp(-80f, 400f, scatter.NextSingle());
            Image mote = decoration.Pill(At.Centre(x, y, size, size), i % 3 == 0 ? Theme.Dominance : Theme.Text);
            // Random phases keep the motes from swaying in step.
            mote.Object.Add(
                new Sway { Seconds = 5f, Phase = scatter.NextSingle(), Travel = new(8f, 72f), Fades = mote });
        }
    }

    public sealed record Parts(Transform Stage, SceneObject Decoration, Label Title, EvolutionEffects Effects);
}
