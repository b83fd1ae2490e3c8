using System.Buffers.Binary;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Brindle.Tools.Package;

/// <summary>The game's icon in each system's containers, drawn from the emblem of the landing screen.</summary>
internal static class IconImages
{
    /// <summary>Windows shows these sizes in its lists, its task bar and its large-icon views.</summary>
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>The types that hold a PNG in a macOS icon file, by side in pixels; "@2x" ones share a side.</summary>
    public static readonly (string Type, int Size)[] MacTypes =
    [
        ("icp4", 16), ("icp5", 32), ("ic11", 32), ("ic12", 64), ("ic07", 128), ("ic13", 256), ("ic08", 256),
        ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    /// <summary>Draws the SVG as a square PNG of the given side.</summary>
    public static byte[] Png(string svgPath, int size)
    {
        using var svg = new SKSvg();
        SKPicture picture = svg.Load(svgPath) ?? throw new InvalidDataException($"{svgPath} is no picture.");
        using var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            SKRect bounds = picture.CullRect;
            float scale = size / Math.Max(bounds.Width, bounds.Height);
            canvas.Translate((size - bounds.Width * scale) / 2, (size - bounds.Height * scale) / 2);
            canvas.Scale(scale);
            canvas.Translate(-bounds.Left, -bounds.Top);
            canvas.DrawPicture(picture);
        }

        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A Windows icon file: a directory of images, each here a PNG, which Windows reads since Vista.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        const int HeaderSize = 6, EntrySize = 16;
        using var file = new MemoryStream();
        var header = new byte[HeaderSize + EntrySize * images.Count];
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), (ushort)images.Count);
        int offset = header.Length;
        for (int i = 0; i < images.Count; i++)
        {
            (int size, byte[] png) = images[i];
            if (size is < 1 or > 256)
                throw new ArgumentOutOfRangeException(nameof(images), size, "An icon is 1 to 256 pixels wide.");
            Span<byte> entry = header.AsSpan(HeaderSize + EntrySize * i, EntrySize);

            // A side of 256 does not fit in a byte, and is written as 0.
            entry[0] = entry[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            offset += png.Length;
        }

        file.Write(header);
        foreach ((_, byte[] png) in images)
            file.Write(png);
        return file.ToArray();
    }

    /// <summary>A macOS icon file: a four-letter type and a big-endian length before each image and all.</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> images)
    {
        const int HeaderSize = 8;
        using var file = new MemoryStream();
        WriteHeader(file, "icns", HeaderSize + images.Sum(image => HeaderSize + image.Png.Length));
        foreach ((string type, byte[] png) in images)
        {
            WriteHeader(file, type, HeaderSize + png.Length);
            file.Write(png);
        }

        return file.ToArray();

        static void WriteHeader(Stream file, string type, int length)
        {
            if (type.Length != 4 || !Ascii.IsValid(type))
                throw new ArgumentException($"\"{type}\" is not a four-letter type.", nameof(type));
            Span<byte> header = stackalloc byte[HeaderSize];
            Encoding.ASCII.GetBytes(type, header);
            BinaryPrimitives.WriteInt32BigEndian(header[4..], length);
            file.Write(header);
        }
    }
}
