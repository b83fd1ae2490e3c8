/*
 * Builds labels at a fixed font size and checks the finished layout: line breaks, nested tags,
 * shrinking to fit, font fallback and language-dependent glyphs. LabelOf puts a Label into a box,
 * and a test then reads Layout from it. Some tests change a property and read Layout again on the
 * same label, so the layout has to follow later changes.
 */
using Brindle.Tests.Engine.Canvas;

namespace Brindle.Tests.Engine.Text;

public class TextLayoutTests : CanvasFixture
{
    private const float Size = 20f;

    /// <summary>
    /// At size 20 three ideographs take 60, so 61 holds three but not four. The stop 。 may not
    /// start a line and 「 may not end one, so 三 or the bracket moves down. A hyphen ends a line in
    /// well-known but stays with the digits in -12.
    /// </summary>
    [Theory]
    [InlineData("one two three", 85f, "one two|three")]
    [InlineData("one\n\ntwo", 500f, "one||two")]
    [InlineData("well-known", 75f, "well-|known")]
    [InlineData("we lose -12", 85f, "we|lose -12")]
    [InlineData("一二三-12", 75f, "一二|三-12")]
    [InlineData("一二三四五", 61f, "一二三|四五")]
    [InlineData("一二三。四", 61f, "一二|三。四")]
    [InlineData("一二「三」", 61f, "一二|「三」")]
    [InlineData("모든 영토가", 85f, "모든|영토가")]
    [InlineData("ข้าม\u200Bเกาะ\u200Bที่นี่", 50f, "ข้าม|เกาะ|ที่นี่")]
    [InlineData("ที่นี่น้ำ", 1f, "ที่|นี่|น้ำ")]
    public void LinesBreakWhereTheScriptAllows(string text, float width, string lines) =>
        Assert.Equal(lines, string.Join('|', LabelOf(text, width, 500f).Layout.Lines));

    [Fact]
    public void TagsNestAndWhatIsNoTagStays()
    {
        // The unknown x tag stays as text, while the closing b without an opening one vanishes.
        // After the inner colour closes, d is red again.
        const string Text = "a<size=34><color=\"red\">b<color=#00FF00>c</color>d</color></size><b>e</b><x></b>";
        TextLayout layout = LabelOf(Text, 900f, 90f).Layout;

        Assert.Equal("abcde<x>", layout.PlainText);
        Assert.Equal([Size, 34f, 34f, 34f, Size], layout.Glyphs.Take(5).Select(glyph => glyph.Size));
        Color? red = layout.Glyphs[1].Color;
        Assert.NotNull(red);
        Assert.Equal([null, red, new Color(0f, 1f, 0f), red, null], layout.Glyphs.Take(5).Select(glyph => glyph.Color));
        Assert.NotEqual(layout.Glyphs[0].Face, layout.Glyphs[4].Face);
    }

    [Fact]
    public void ALongWordShrinksRatherThanBreaksAndIsReportedAtTheFloor()
    {
        Label label = LabelOf("Überlebensfähigkeit", 150f, 200f);
        label.MinFontSize = 12f;
        Assert.Single(label.Layout.Lines);
        Assert.InRange(label.Layout.FontSize, 14f, 16f);
        Assert.Empty(CanvasProbe.TextFaults());

        // The word needs a size of about 14 to 16 to fit, so a floor of 18 stops the shrinking
        // early and is reported as a fault.
        label.MinFontSize = 18f;
        Assert.Equal(18f, label.Layout.FontSize, 0.01f);
        Assert.Single(CanvasProbe.TextFaults());
    }

    [Theory]
    [InlineData("İı ğ Ää ệ Жя 岛 縄 섬 น้ำ\u200B\n→", false)]
    [InlineData("\U0010FFFD", true)]
    public void EveryScriptFindsAFont(string text, bool lacking) =>
        Assert.Equal(lacking, LabelOf(text, 900f, 90f).Layout.LacksGlyphs);

    [Fact]
    public void TheLanguageChoosesTheFormOfACharacter()
    {
        Label label = LabelOf("直", 90f, 90f);
        Label.DefaultLanguage = "zh-Hans";
        ushort chinese = label.Layout.Glyphs[0].Id;
        label.Language = "ja";

        Assert.NotEqual(chinese, label.Layout.Glyphs[0].Id);
    }

    private Label LabelOf(string text, float width, float height) =>
        Box(0f, 0f, width, height).Add(new Label { Text = text, FontSize = Size });
}
