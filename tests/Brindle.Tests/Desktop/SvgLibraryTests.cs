/*
 * Checks that a picture from the library keeps alive what it needs, by drawing it before and after
 * garbage collection and comparing the bytes.
 */
using Brindle.Desktop.Canvas;
using SkiaSharp;

namespace Brindle.Tests.Desktop;

public sealed class SvgLibraryTests
{
    [Fact]
    public void APictureStillDrawsAfterItsFileHasBeenLetGo()
    {
        using var library = new SvgLibrary();
        SKPicture picture = Assert.IsType<SKPicture>(library.PictureOf("icons/ui/settings.svg"));
        byte[] first = Draw(picture);

        // The second collection takes what the finalizers have just let go of.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Two blank drawings would be equal too.
        Assert.Contains(first, value => value != 0);
        Assert.Equal(first, Draw(picture));
    }

    private static byte[] Draw(SKPicture picture)
    {
        using var bitmap = new SKBitmap(64, 64);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Together with the shift below, this maps the picture's bounds onto the whole bitmap.
            canvas.Scale(64f / picture.CullRect.Width, 64f / picture.CullRect.Height);
            canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
            canvas.DrawPicture(picture);
        }

        return bitmap.Bytes;
    }
}
