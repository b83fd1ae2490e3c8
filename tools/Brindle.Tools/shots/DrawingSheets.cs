/*
 * Paints named SVG drawings into captioned grids and saves a PNG per group in the given directory.
 * The public Write picks the groups, upgrade icons from the enum and the others from asset
 * folders, and its local Write hands them to Paint. One DrawingArt serves all the sheets and is
 * disposed after the last.
 */
using Brindle.Content.Tables;
using Brindle.Desktop.Canvas;
using SkiaSharp;

namespace Brindle.Tools.Shots;

/// <summary>Contact sheets of the icons and pictures, drawn as the game draws them at the size a player sees.</summary>
internal static class DrawingSheets
{
    private const int Gap = 24;
    private const int CaptionSize = 12;

    private static readonly SKColor s_Panel = new(0x14, 0x23, 0x2B);
    private static readonly SKColor s_Caption = new(0xA9, 0xBD, 0xC4);

    public static void Write(string directory)
    {
        var icon = new Vector2(72f, 72f);
        var picture = new Vector2(480f, 270f);
        using var art = new DrawingArt();
        Write("upgrade-icons", 12, icon, Enum.GetValues<EUpgrades>().Where(upgrade => upgrade != EUpgrades.none)
            .Select(upgrade => (upgrade.ToString(), Illustrations.Upgrade(upgrade))));
        Write("interface-icons", 12, icon, FilesIn("icons/ui"));
        Write("habitat-pictures", 4, picture, FilesIn("pictures/habitats"));
        Write("event-pictures", 4, picture, FilesIn("pictures/events"));

        void Write(string name, int columns, Vector2 size, IEnumerable<(string, SvgSprite)> drawings) =>
            File.WriteAllBytes(Path.Combine(directory, $"{name}.png"), Paint(art, columns, size, [.. drawings]));
    }

    /// <summary>
    /// Files are listed by full path but loaded by a path relative to the asset folder, and sorted
    /// so that a drawing's place does not depend on the file system.
    /// </summary>
    private static IEnumerable<(string, SvgSprite)> FilesIn(string folder) =>
        from file in Directory.GetFiles(Path.Combine(App.AssetDirectory, folder), "*.svg").Order()
        let name = Path.GetFileNameWithoutExtension(file)
        select (name, Sprite.Svg($"{folder}/{name}.svg"));

    private static byte[] Paint(DrawingArt art, int columns, Vector2 size, (string Name, SvgSprite Sprite)[] drawings)
    {
        const int NarrowestCell = 144;
        // A 72 by 72 icon would need 96 across, so the minimum of 144 applies, which leaves room
        // for its caption; the height is 72 + 48 = 120.
        var cell = new int2(Math.Max(NarrowestCell, (int)size.X + Gap), (int)size.Y + 2 * Gap);
        int rows = (drawings.Length + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell.x, rows * cell.y));
        using var font = new SKFont(SKTypeface.Default, CaptionSize);
        using var ink = new SKPaint { Color = s_Caption };
        SKCanvas canvas = surface.Canvas;
        canvas.Clear(s_Panel);
        for (int i = 0; i < drawings.Length; i++)
        {
            canvas.Save();
            // Moves the origin to the drawing's corner, centred across the cell. Icon 13 of 12
            // columns goes to x = 144 + 36 = 180 and y = 120 + 12 = 132. Save and Restore keep
            // these moves from adding up.
            canvas.Translate(i % columns * cell.x + (cell.x - size.X) / 2f, i / columns * cell.y + Gap / 2f);
            canvas.DrawText(drawings[i].Name, size.X / 2f, size.Y + 1.5f * CaptionSize, SKTextAlign.Center, font, ink);
            art.Draw(canvas, drawings[i].Sprite, new Artwork(drawings[i].Sprite, size));
            canvas.Restore();
        }

        using SKImage sheet = surface.Snapshot();
        using SKData png = sheet.Encode();
        return png.ToArray();
    }
}
