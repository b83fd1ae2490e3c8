using System.Globalization;

namespace Brindle.UI.Match;

/// <summary>A label that shows one or two numbers, and makes a new string only when they have changed.</summary>
public sealed class Figure(Label label)
{
    private (string Format, float First, float Second)? m_Shown;

    public Label Label => label;

    /// <summary>A number with at most seven significant digits and no grouping.</summary>
    public static string General(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public void Show(string format, float first = 0f, float second = 0f)
    {
        if (m_Shown == (format, first, second))
            return;
        m_Shown = (format, first, second);
        label.Text = string.Format(CultureInfo.InvariantCulture, format, General(first), General(second));
    }
}
