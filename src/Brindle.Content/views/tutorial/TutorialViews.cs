/*
 * Builds the tutorial's overlays: hints, arrows, a dragging hand, an exit button and an opening
 * text, plus the tutorial's variant of the HUD. The click areas that mark a target start without a
 * size, and the views receive them, or the arrow to be placed, along with the base sizes they were
 * designed at. Shared helpers draw a ring or a shade as children of the click area, so that these
 * follow it, and an arrow that bobs inside a steady box.
 */
namespace Brindle.Content.Views;

/// <summary>
/// The tutorial's overlays. They are light where the rest of the interface is dark, to stand out from it.
/// </summary>
public static class TutorialViews
{
    private const float HintSeconds = 0.35f;
    private const float PointerSide = 44f;

    // Far enough to reach the edge of any window.
    private const float Boundless = 6000f;

    private static readonly Vector2 s_HintSize = new(620f, 248f);
    private static readonly Vector2 s_ArrowSize = new(176f);
    private static readonly ShapeSprite s_Paper =
        Sprite.Panel(Theme.Corner) with { Fill = Theme.Text, Shadow = Theme.SoftShadow };
    private static readonly Color s_Prompt = Color.Hex(0x0C6E62);

    /// <summary>Its button is bound to nothing: the script opens the upgrades.</summary>
    public static UIGameplayTutorial Hud(Transform? parent) =>
        HudViews.Hud(parent, button => new UIGameplayTutorial { upgradesButton = button });

    public static UITutorialHintAndPointer HintAndPointer(Transform? parent)
    {
        RectTransform root = parent.View("Tutorial hint and pointer");
        root.Scrim(Color.Clear);
        RectTransform box = root.Icon(s_Paper, At.Size(s_HintSize.X, s_HintSize.Y)).RectTransform;
        // The box stays unturned and the square inside it carries the 45 degrees, so the view can
        // place or turn the pointer without losing the diamond shape.
        RectTransform pointer = box.Box(At.Size(56, 56), "Pointer");
        pointer.Shape(At.Size(PointerSide, PointerSide), Theme.Text, corner: 4f).Transform.LocalRotation =
            Space.Euler(0f, 0f, 45f);
        // Within the insets 248 - 32 = 216 units of height remain, which the texts of 176 and 40
        // fill exactly. A taller text therefore needs a taller hint.
        RectTransform texts = box.Column(At.Fill(32, 16, 32, 16), spacing: 0f, Align.Center);
        Label message =
            texts.Label("tutorial_slide_11", At.Size(s_HintSize.X - 64, 176), TextStyle.Body.In(Theme.Night));
        Label prompt = texts.Label(
            "tutorial_click_to_continue", At.Size(s_HintSize.X - 64, 40), TextStyle.Caption.Bold.In(s_Prompt));
        // Starts without a size. The ring is its child and stretches with it, so it follows once
        // the area is given a place and a size.
        MenuButton input = root.ClickArea(At.Size(0, 0));

        return root.Object.Add(new UITutorialHintAndPointer
        {
            m_BtnResponse = input,
            m_Title = prompt.Object.Get<LocalizedText>(),
            m_Message = message.Object.Get<LocalizedText>(),
            m_HintBox = box,
            m_ArrowPointer = pointer,
            inputRing = Ring(input.Transform).Object,
            designSize = s_HintSize,

            // Half the diagonal of the turned square, less what its rounded corner takes off.
            pointerReach = PointerSide / MathF.Sqrt(2f) - 2f,
        }.Animated(direction =>
            new UITutorialAnimationHintAndPointer { animationDirection = direction, animationTime = HintSeconds }));
    }

    public static UITutorialArrowAndBlocker ArrowAndBlocker(Transform? parent)
    {
        RectTransform root = parent.View("Tutorial arrow and blocker");
        root.Scrim(Color.Clear);
        MenuButton hole = root.ClickArea(At.Size(0, 0));
        // The shades go in before the ring, which is therefore drawn over them.
        DimAround(hole.Transform);
        Ring(hole.Transform);
        return root.Object.Add(new UITutorialArrowAndBlocker
        {
            m_BtnResponse = hole,
            m_RTArrow = BobbingArrow(root),
            m_ArrowBaseSize = s_ArrowSize,
        }.Fading());
    }

    /// <summary>
    /// Adds neither a scrim nor a click area, in contrast to the hint with a pointer.
    /// </summary>
    public static UITutorialHint Hint(Transform? parent)
    {
        RectTransform root = parent.View("Tutorial hint");
        RectTransform box = root.Icon(s_Paper, At.Size(680, 152)).RectTransform;
        Label message = box.Label("tutorial_slide_8", At.Fill(32, 12, 32, 12), TextStyle.Body.In(Theme.Night));
        return root.Object.Add(new UITutorialHint { box = box, m_Message = message.Object.Get<LocalizedText>() }
            .Animated(direction =>
                new UITutorialAnimationHint { animationDirection = direction, animationTime = HintSeconds }));
    }

    public static UITutorialArrow Arrow(Transform? parent)
    {
        RectTransform root = parent.View("Tutorial arrow");
        RectTransform arrow = BobbingArrow(root);
        // Sits on the arrow rather than on the root, so the arrow can be faded apart from the
        // root's own fade.
        CanvasGroup fade = arrow.Object.Add<CanvasGroup>();
        return root.Object.Add(
            new UITutorialArrow { viewRT = arrow, canvasGroup = fade, baseSize = s_ArrowSize }.Fading());
    }

    public static UITutorialDraggingArrow DraggingArrow(Transform? parent)
    {
        RectTransform root = parent.View("Tutorial hand");
        // A box without a size marks the point touched. The hand's top edge lies at -52 + 56 = 4,
        // so the hand hangs below that point while the small ring circles it.
        RectTransform tip = root.Box(At.Size(0, 0), "Fingertip");
        tip.Icon(Sprite.Ring(6f), At.Size(64, 64), Theme.Dominance);
        Outlined(tip.Box(At.Centre(10, -52, 112, 112)), "hand", Theme.Text);
        CanvasGroup fade = tip.Object.Add<CanvasGroup>();
        return root.Object.Add(
            new UITutorialDraggingArrow { viewRT = tip, canvasGroup = fade, baseSize = s_ArrowSize }.Fading());
    }

    public static UIWidgetExitTutorial Exit(Transform? parent)
    {
        RectTransform root = parent.View("Exit tutorial");
        var view = new UIWidgetExitTutorial();
        // Placed within the safe area, so that a notch or a rounded screen corner does not cover
        // the button.
        root.SafeArea().IconButton(Theme.UiIcon("exit"), CornerWidgets.TopRight(0)).OnClick(view.OnClick);
        return root.Object.Add(view.FromTop());
    }

    public static UITutorialFirstTimeIntro Intro(Transform? parent)
    {
        RectTransform root = parent.View("Intro");
        // Attached as it is, without the Fading or Animated call of the overlays above. The scrim
        // is created before the label, which keeps the text in front of it.
        return root.Object.Add(new UITutorialFirstTimeIntro
        {
            m_ImageBackground = root.Scrim(Theme.Night),
            m_Text = root.Label("tutorial_intro", At.Size(1400, 400), TextStyle.Title),
        });
    }

    /// <summary>
    /// The negative inset puts the ring 4 units outside the edges of what it surrounds, and the
    /// clear fill leaves the inside visible.
    /// </summary>
    private static Image Ring(Transform around) => around.Icon(
        Sprite.Panel(Theme.Corner) with { Fill = Color.Clear, Outline = new Outline(6f, Theme.Dominance) },
        At.Fill(-4f));

    /// <summary>
    /// Anchors four shades to the hole's edges, so they follow when it moves or grows. The upper
    /// and lower ones are 12000 wide and cover the corners, while the side ones are just as tall as
    /// the hole. That way none overlap, which would show as a darker patch because the shade is
    /// translucent.
    /// </summary>
    private static void DimAround(Transform hole)
    {
        Color shade = Theme.Scrim.WithAlpha(0.45f);
        Vector2 wide = new(2f * Boundless, Boundless), tall = new(Boundless, 0f);
        hole.Icon(null, new At(new(0.5f, 1f), new(0.5f, 1f), new(0f, Boundless), wide), shade);
        hole.Icon(null, new At(new(0.5f, 0f), new(0.5f, 0f), new(0f, -Boundless), wide), shade);
        hole.Icon(null, new At(Vector2.Zero, Vector2.UnitY, -tall, tall), shade);
        hole.Icon(null, new At(Vector2.UnitX, Vector2.One, tall, tall), shade);
    }

    /// <summary>
    /// The returned box keeps still and the group inside it bobs, so the view can place the arrow
    /// without working against the motion.
    /// </summary>
    private static RectTransform BobbingArrow(Transform parent)
    {
        RectTransform arrow = parent.Box(At.Size(s_ArrowSize.X, s_ArrowSize.Y), "Arrow");
        Outlined(arrow.Group().Object.Add(Sway.Bob(height: 8f, seconds: 1f)).Transform, "arrow", Theme.Dominance);
        return arrow;
    }

    // A dark copy behind an icon keeps it readable on any ground.
    private static void Outlined(Transform place, string icon, Color color)
    {
        // Added first so that it lies behind, and 7 units larger on each side, so it shows as a
        // dark rim around the coloured icon.
        place.Icon(Theme.UiIcon(icon), At.Fill(-7f), Theme.Night);
        place.Icon(Theme.UiIcon(icon), At.Fill(), color);
    }
}
