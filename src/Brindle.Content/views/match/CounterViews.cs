/*
 * Builds the small widgets that stay on screen during a match: panels in the safe area with icons,
 * figures and bars. A builder makes the panel, gives its live parts to a view, adds tooltips where
 * there are any, and adds the view to the root with a motion from the nearest side. Private
 * helpers make the repeated pieces, namely meters, gauges, pulsing figures and the click areas for
 * tooltips. The panel sizes are shared constants, and positions of neighbouring widgets and of
 * tooltips are worked out from them.
 */
namespace Brindle.Content.Views;

/// <summary>The figures along the top of the HUD and the gauges at its sides. A click on one explains it.</summary>
public static class CounterViews
{
    private const float Height = 88f;
    /// <summary>
    /// The parts of a gauge are placed by fixed offsets that add up to this height, so changing it
    /// means changing them too.
    /// </summary>
    private const float GaugeWidth = 136f, GaugeHeight = 360f;

    /// <summary>How far in from the sides of the screen the gauges reach.</summary>
    public const float SideRoom = Theme.Margin + GaugeWidth;

    /// <summary>Enough of a bar to show its colour while there is next to nothing in it.</summary>
    private const float BarFloor = 0.03f;

    private static readonly TextStyle s_Figure = TextStyle.Heading;

    /// <summary>
    /// The figure and its pulse come from one helper, because the view changes the number and plays
    /// the glow as separate parts.
    /// </summary>
    public static UIWidgetDNA Dna(Transform? parent)
    {
        RectTransform root = parent.View("DNA");
        RectTransform panel = root.SafeArea().Panel(At.TopLeft(Theme.Margin, Theme.Margin, 280, Height));
        panel.Icon(Theme.UiIcon("dna"), At.Left(16, 0, 56, 56), Theme.Dna);
        panel.Label("hud_dna", At.Left(80, 0, 80, 48), TextStyle.Caption.Left);
        (Figure figure, Pulse pulse) = panel.PulsingFigure(At.Centre(72, 0, 104, 56), s_Figure.In(Theme.Dna));
        var view = new UIWidgetDNA { dnaText = figure, pulse = pulse };
        // The tooltip's place is measured from the panel's own top, so Height + 16 puts it 16
        // below the panel.
        panel.Explains(view, "tooltip_dna", At.TopLeft(0, Height + 16, 520, 160));
        return root.Object.Add(view.FromTop());
    }

    public static UIWidgetPopulation Population(Transform? parent)
    {
        RectTransform root = parent.View("Population");
        // The width is the sum of the two meters inside, 584 and 376. They are fixed to opposite
        // ends, so any other width would leave a gap or an overlap.
        RectTransform panel = root.SafeArea().Panel(At.Top(0, Theme.Margin, 960, Height));
        RectTransform all = panel.Meter(At.Left(0, 0, 584, Height), "population", Theme.Population);
        RectTransform sentient = panel.Meter(At.Right(0, 0, 376, Height), "sentient", Theme.Dominance);
        (Figure figure, Pulse pulse) = sentient.PulsingFigure(At.Centre(104, 14, 128, 44), TextStyle.Body.Bold);
        // The bars start in their meters' colours. The three state colours are separate values
        // given to the view, so changing a theme colour does not change them.
        var view = new UIWidgetPopulation
        {
            nonSentientBar = all.MeterBar(Theme.Population),
            nonSentientTextCurrent =
                new(all.Text(At.Centre(64, 14, 160, 44), TextStyle.Body.Bold.Right.In(Theme.Population))),
            nonSentientTextTotal = new(all.Text(At.Centre(216, 13, 128, 44), TextStyle.Caption.Left)),
            sentientBar = sentient.MeterBar(Theme.Dominance),
            sentientText = figure,
            sentientPulse = pulse,
            healthyColor = new Color(0f, 1f, 0f),
            warningColor = new Color(1f, 0.64f, 0f),
            penaltyColor = new Color(1f, 0f, 0f),
        };
        // Each half gets its own tooltip, so a click is answered according to the meter it lands
        // on, though both belong to one view.
        all.Explains(view, "tooltip_population", At.Top(0, Height + 16, 584, 192));
        sentient.Explains(view, "tooltip_sentient", At.Top(0, Height + 16, 520, 160));
        return root.Object.Add(view.FromTop());
    }

    public static UIWidgetYears Years(Transform? parent)
    {
        RectTransform root = parent.View("Years");
        // The offset from the right leaves the corner free for a widget of CornerWidgets.Size,
        // with a gap of 16 beside it.
        RectTransform panel =
            root.SafeArea().Panel(At.TopRight(Theme.Margin + CornerWidgets.Size + 16, Theme.Margin, 264, Height));
        panel.Icon(Theme.UiIcon("year"), At.Left(20, 0, 48, 48), Theme.Secondary);
        var view = new UIWidgetYears { yearsText = new(panel.Text(At.Fill(72, 4, 12, 4), TextStyle.Body.Bold)) };
        return root.Object.Add(view.FromTop());
    }

    /// <summary>Under the population, where the eye already goes, and clear of the island's middle.</summary>
    public static UIWidgetSaveNotice SaveNotice(Transform? parent)
    {
        RectTransform root = parent.View("Save notice");
        // Starts one row height and a gap of 16 below the top margin, so a taller top row pushes
        // it down.
        RectTransform panel = root.SafeArea().Panel(At.Top(0, Theme.Margin + Height + 16, 800, 104));
        panel.Icon(Theme.UiIcon("info"), At.Left(24, 0, 48, 48), Theme.Secondary);
        // The view gets the panel's object apart from the root, so it can switch the notice itself
        // while the view stays in place.
        var view = new UIWidgetSaveNotice
        {
            panel = panel.Object,
            message = panel.Text(At.Fill(96, 12, 32, 12), TextStyle.Body.Left),
        };
        return root.Object.Add(view.FromTop());
    }

    public static UIWidgetDominance Dominance(Transform? parent)
    {
        RectTransform root = parent.View("Dominance");
        RectTransform panel = root.SafeArea().Panel(At.Right(Theme.Margin, 40, GaugeWidth, GaugeHeight));
        var view = new UIWidgetDominance
        {
            dominanceBar = panel.Gauge("dominance", Theme.Dominance).Bar,
            defaultColor = Theme.Dominance,
            lowColor = Theme.Danger,
        };
        // Measured from the panel's right edge, 136 + 16 puts the tooltip's near edge 16 to the
        // left of the gauge, towards the middle of the screen.
        RectTransform place = panel.Box(At.Right(GaugeWidth + 16, 0, 560, GaugeHeight + 40));
        // This controller takes no message key, so it is attached directly and not through
        // Explains.
        panel.Toggles(new DominanceTooltipController { view = view, targetRect = place });
        return root.Object.Add(view.FromRight());
    }

    public static UIWidgetResistance Resistance(Transform? parent)
    {
        RectTransform root = parent.View("Resistance");
        // The panel mirrors the dominance gauge: same size and offset, but on the left, so its
        // tooltip opens to the right.
        RectTransform panel = root.SafeArea().Panel(At.Left(Theme.Margin, 40, GaugeWidth, GaugeHeight));
        (Image emblem, Image bar) = panel.Gauge("resistance", Theme.Resistance);
        // Here the emblem is kept as well as the bar, since the view colours the base by how much
        // resistance is left. The panel's own image is fetched from its object.
        var view = new UIWidgetResistance
        {
            m_RTWidget = panel.Object.Get<Image>(),
            resistanceBase = emblem,
            progress = bar,
            FullResistanceBaseColor = Theme.Resistance,
            HalfResistanceBaseColor = Theme.Dominance,
            EmptyResistanceBaseColor = Theme.Danger,
        };
        panel.Explains(view, "tooltip_resistance", At.Left(GaugeWidth + 16, 0, 520, 232));
        return root.Object.Add(view.FromLeft());
    }

    /// <summary>
    /// The name picks both the icon and the label's key, "hud_" plus the name, so both must exist
    /// for it.
    /// </summary>
    private static RectTransform Meter(this Transform panel, At at, string name, Color color)
    {
        RectTransform meter = panel.Box(at, name);
        meter.Icon(Theme.UiIcon(name), At.Left(16, 0, 56, 56), color);
        meter.Label($"hud_{name}", At.TopLeft(88, 8, 152, 44), TextStyle.Caption.Left);
        return meter;
    }

    private static Image MeterBar(this Transform meter, Color color)
    {
        // In a meter 88 high, the insets of 56 and 18 leave a bar 14 high, just under the label
        // that ends at 52.
        Image bar = meter.Bar(At.Fill(88, 56, 24, 18), color);
        // In the wide meter the bar is 472 long, so 0.03 shows about 14 units. This is only the
        // starting value, until the view sets its own.
        bar.FillAmount = BarFloor;
        return bar;
    }

    /// <summary>
    /// From the top, the emblem takes 16 to 72, the bar 84 to 300 and the label 300 to 358, which
    /// fits the 360 of the panel.
    /// </summary>
    private static (Image Emblem, Image Bar) Gauge(this Transform panel, string name, Color color)
    {
        Image emblem = panel.Icon(Theme.UiIcon(name), At.Top(0, 16, 56, 56), color);
        Image bar = panel.Bar(At.Top(0, 84, 32, 216), color, FillMethod.Vertical);
        panel.Label($"hud_{name}", At.BottomBand(2, 58, margin: 4), TextStyle.Caption with { Size = 22f });
        return (emblem, bar);
    }

    /// <summary>
    /// The holder carries the Pulse, with the glow and the text as its children, so both stay
    /// centred on one place.
    /// </summary>
    private static (Figure Figure, Pulse Pulse) PulsingFigure(this Transform parent, At at, TextStyle style)
    {
        RectTransform holder = parent.Box(at, "Figure");
        // The halo takes the text's colour and fades from 0.35 in the middle to nothing at the
        // rim, so it has no visible edge.
        Sprite halo = Sprite.Circle() with
        {
            Fill = style.Color.WithAlpha(0.35f),
            Gradient = new Gradient(style.Color.WithAlpha(0f), GradientDirection.Outward),
        };
        // The glow is added before the text, so that the number comes after it among the holder's
        // children.
        Pulse pulse = holder.Object.Add(new Pulse { glow = holder.Icon(halo, At.Size(48, 48)) });
        return (new Figure(holder.Text(At.Fill(), style)), pulse);
    }

    /// <summary>
    /// The target is a new box inside the area, so the tooltip's place follows the widget if that
    /// moves.
    /// </summary>
    private static void Explains(this Transform area, FasterUIView view, string key, At tooltip) => area.Toggles(
        new TooltipController { view = view, messageLocalizationKey = key, targetRect = area.Box(tooltip) });

    /// <summary>
    /// Covers the whole area with a click area and puts the toggle on that area's object, so the
    /// toggle lives as long as what triggers it.
    /// </summary>
    private static void Toggles(this Transform area, TooltipToggle toggle) =>
        area.ClickArea(At.Fill()).OnClick(toggle.ShowTooltip).Object.Add(toggle);
}
