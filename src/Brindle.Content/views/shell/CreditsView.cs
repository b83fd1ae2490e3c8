/*
 * Builds the credits card from top to bottom: logo, description, a table of libraries and the
 * game's version, whose label is handed to the view. The table's lines come from a static list,
 * one for each entry.
 */
namespace Brindle.Content.Views;

/// <summary>The credits: what the game is, and the libraries that it stands on.</summary>
public static class CreditsView
{
    /// <summary>
    /// The role is a text key that Label looks up, while the names are shown as they stand.
    /// </summary>
    private static readonly (string RoleKey, string Names)[] s_Libraries =
    [
        ("credits_runtime", ".NET"),
        ("credits_window", "SDL, SDL3-CS"),
        ("credits_graphics", "Silk.NET, SkiaSharp, Svg.Skia"),
        ("credits_text", "HarfBuzz, Noto"),
        ("credits_geometry", "NetTopologySuite"),
        ("credits_sign_in", "Duende OidcClient, IdentityModel"),
    ];

    public static UICredits Build(Transform? parent)
    {
        RectTransform root = parent.View("Credits");
        root.Veil();
        RectTransform card = root.Card("credits_title", 1120, 904);
        card.Logo(At.Top(0, 144, 520, 120));
        card.Label("credits_about", At.TopBand(280, 88, margin: 96), TextStyle.Body);
        // The inside is 416 - 48 = 368 high. The heading, six lines and their spacing use 56 + 6 *
        // 46 + 6 * 4 = 356, so a seventh library needs a taller well.
        RectTransform libraries = card.Well(At.TopBand(392, 416, margin: 48)).Column(At.Fill(24), spacing: 4f);
        libraries.Label("credits_built_with", At.Size(960, 56), TextStyle.Body.Bold.In(Theme.Dominance));
        foreach ((string roleKey, string names) in s_Libraries)
        {
            RectTransform line = libraries.Box(At.Size(960, 46));
            line.Label(roleKey, At.Left(0, 0, 464, 46), TextStyle.Body.Right.In(Theme.Secondary));
            line.Text(At.Right(0, 0, 464, 46), TextStyle.Body.Left, names);
        }

        var view = new UICredits { gameVersion = card.Text(At.Bottom(0, 24, 400, 48), TextStyle.Caption) };
        return root.Object.Add(view.Fading());
    }
}
