namespace Brindle.UI.FasterUI;

/// <summary>The parts of a button that take its colours.</summary>
public sealed class CustomEvoButtonData
{
    public required Image graphic;
    public Label? text;
    public Image? icon;

    private (Color Background, Color Ink)? m_Initial;

    /// <summary>The background colour that the template gave the button.</summary>
    public Color InitialColor => Initial.Background;

    public Color BackgroundColor => graphic.Color;

    private (Color Background, Color Ink) Initial =>
        m_Initial ??= (graphic.Color, text?.Color ?? icon?.Color ?? Color.White);

    /// <summary>Remembers the template's colours, the first time.</summary>
    public void Setup() => m_Initial = Initial;

    public void SetBackgroundColor(Color color)
    {
        Setup();
        graphic.Color = color;
    }

    public void SetInkColor(Color color)
    {
        Setup();
        text?.Color = color;
        icon?.Color = color;
    }

    /// <summary>Goes back to the template's colours.</summary>
    public void ResetBackground()
    {
        SetBackgroundColor(Initial.Background);
        SetInkColor(Initial.Ink);
    }

    public void SetText(string content) => text?.Text = content;
}
