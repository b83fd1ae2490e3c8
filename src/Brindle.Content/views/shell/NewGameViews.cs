/*
 * Builds the choice of difficulty and the entry of a species name, each over a light veil. The
 * difficulty screen sets three cards from one helper side by side and binds each to its own method
 * of the view. The name screen pairs a text field with a button that randomizes and one that
 * submits.
 */
namespace Brindle.Content.Views;

/// <summary>The choices that come before a match.</summary>
public static class NewGameViews
{
    /// <summary>
    /// A card 472 wide plus a gap of 40.
    /// </summary>
    private const float CardStep = 512f;
    private const int LongestName = 24;

    public static UIDifficulty Difficulty(Transform? parent)
    {
        RectTransform root = parent.View("Difficulty");
        root.Veil();
        RectTransform scene = root.Roomy(At.Size(1600, 960));
        RectTransform title = scene.Group();
        title.Label("difficulty_title", At.Centre(0, 400, 1500, 96), TextStyle.Title.Shadowed);
        // The cards sit at RestY within this box, so taking RestY off here leaves them centred at
        // -40 in the scene, whatever its value.
        RectTransform cards = scene.Box(At.Centre(0, -40 - UIAnimationDifficulty.RestY, 0, 0));
        CustomEvoButton casual = cards.Choice(-CardStep, "casual", Theme.Population, pips: 1);
        CustomEvoButton normal = cards.Choice(0f, "normal", Theme.Dominance, pips: 2);
        CustomEvoButton legendary = cards.Choice(CardStep, "legendary", Theme.Danger, pips: 3);

        var view = new UIDifficulty
        {
            title = title,
            easyButton = casual.GetRect(),
            normalButton = normal.GetRect(),
            hardButton = legendary.GetRect(),
        };
        casual.OnClick(view.Casual);
        normal.OnClick(view.Normal);
        legendary.OnClick(view.Legendary);
        var rise = new UIAnimationDifficulty { minAnimationTime = 0.35f, maxAnimationTime = 0.5f };
        return root.Object.Add(view.Animated(rise, Motions.FadeOut()));
    }

    public static UISpeciesName SpeciesName(Transform? parent)
    {
        RectTransform root = parent.View("Species name");
        root.Veil();
        RectTransform card = root.Card("species_name_title", 880, 440);
        // The field ends at 48 + 672 = 720 and the dice button starts at 880 - 48 - 96 = 736,
        // which leaves a gap of 16.
        RectTransform field = card.Well(At.TopLeft(48, 168, 672, 96));
        // The text field is added to this same object, so the image has to catch the pointer for a
        // click to reach the field.
        field.Object.Get<Image>().RaycastTarget = true;

        var view = new UISpeciesName
        {
            nameField = field.Object.Add(
                new TextField { Label = field.Text(At.Fill(16), TextStyle.Lead), CharacterLimit = LongestName }),
        };
        card.IconButton(Theme.UiIcon("dice"), At.TopRight(48, 168, 96, 96), ButtonLooks.Secondary)
            .OnClick(view.Randomize);
        card.PrimaryButton("species_name_submit", At.Bottom(0, 48, 400, 88)).OnClick(view.Submit);
        return root.Object.Add(view.Fading());
    }

    /// <summary>
    /// The name serves the object, the picture and both text keys. A choice called "casual"
    /// therefore needs the picture casual and the texts difficulty_casual and
    /// difficulty_casual_text.
    /// </summary>
    private static CustomEvoButton Choice(this Transform cards, float x, string name, Color color, int pips)
    {
        const int MostPips = 3;
        CustomEvoButton button =
            cards.BlankButton(At.Centre(x, UIAnimationDifficulty.RestY, 472, 720), ButtonLooks.Floating, name);
        Transform card = button.Transform;
        card.Icon(MenuArt.Picture(name), At.Top(0, 16, 416, 406));
        card.Label($"difficulty_{name}", At.TopBand(432, 80, margin: 24), TextStyle.Title.In(color));
        // The pips stand at -56, 0 and 56. With pips at 2, the first two take the colour and the
        // last one the tone of a line.
        for (int i = 0; i < MostPips; i++)
            card.Pill(At.Top((i - 1) * 56, 524, 44, 10), i < pips ? color : Theme.Line);
        card.Label(
            $"difficulty_{name}_text", At.BottomBand(24, 136, margin: 36), TextStyle.Body.Top.In(Theme.Secondary));
        return button;
    }
}
