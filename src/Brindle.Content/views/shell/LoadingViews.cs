/*
 * Builds the full loading screen and the smaller loading pop-up, and hands their changing parts,
 * such as the progress bar, the rings and the message, to the view on each root. The screen
 * appears without a show animation and fades out, while the pop-up lies over a scrim.
 */
namespace Brindle.Content.Views;

/// <summary>What the player sees while something is being prepared.</summary>
public static class LoadingViews
{
    public static UILoadingScreen Screen(Transform? parent)
    {
        RectTransform root = parent.View("Loading");
        root.Glow(Color.Hex(0x17607F));
        RectTransform scene = root.Roomy(At.Size(1400, 880));
        scene.Icon(MenuArt.Picture("casual"), At.Centre(0, 170, 480, 468)).Object.Add(Sway.Bob(10f, seconds: 4f));
        scene.Label("loading_title", At.Centre(0, -136, 1400, 80), TextStyle.Title);
        scene.Label("loading_tip", At.Centre(0, -304, 1100, 96), TextStyle.Body.Top.In(Theme.Secondary));
        Image progress = scene.Bar(At.Centre(0, -216, 560, 12), Theme.Action);
        progress.FillAmount = 0f;

        var view = new UILoadingScreen { allowHideNavigationBack = false, progressImage = progress };
        return root.Object.Add(view.Animated(show: null, Motions.FadeOut(0.5f)));
    }

    public static UILoadingPopup Popup(Transform? parent)
    {
        RectTransform root = parent.View("Loading pop-up");
        root.Scrim();
        RectTransform card = root.Roomy(At.Size(720, 336)).Panel(At.Fill());
        // The two rings share this place, so the filled one covers the plain one. They end 48 +
        // 104 = 152 above the card's bottom, which the message's inset of 168 clears.
        At spinner = At.Bottom(0, 48, 104, 104);

        var view = new UILoadingPopup
        {
            allowHideNavigationBack = false,
            message = card.Label("common_loading", At.Fill(48, 32, 48, 168), TextStyle.Lead)
                .Object.Get<LocalizedText>(),
            LoadingIconBG = card.Icon(Sprite.Ring(12f), spinner, Theme.Raised),
            LoadingIcon = card.Icon(Sprite.Ring(12f), spinner, Theme.Action),
            CloseButton = card.PrimaryButton("common_close", At.Bottom(0, 48, 320, 88)),
        };
        // Radial filling lets the ring be drawn as an arc, with the raised ring showing in the
        // rest.
        view.LoadingIcon.FillMethod = FillMethod.Radial;
        view.CloseButton.OnClick(view.Close);
        return root.Object.Add(view.Fading());
    }
}
