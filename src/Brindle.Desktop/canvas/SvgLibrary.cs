using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Brindle.Desktop.Canvas;

/// <summary>
/// The SVG files, each read once into a picture. Reading is slow enough to stall a screen as it opens, so a worker goes through them
/// all ahead of need.
/// </summary>
internal sealed class SvgLibrary : IDisposable
{
    private const string Sample = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9" width="9" height="9">
          <linearGradient id="a"><stop offset="0" stop-color="#fff"/></linearGradient>
          <g transform="scale(1)"><path d="M0 0q4 4 8 0z" fill="url(#a)" stroke="#000"/><circle r="2"/></g>
        </svg>
        """;

    private readonly ConcurrentDictionary<string, Lazy<SKPicture?>> m_Files = [];

    // The reader is slowest the first time it runs, so it has that run while the rest of the game starts.
    private readonly Task m_WarmUp = Task.Run(static () => SKSvg.CreateFromSvg(Sample).Dispose());
    private Task? m_ReadingAhead;
    private volatile bool m_Disposed;

    /// <summary>The picture in a file under the asset directory; none, logged once, when it cannot be read.</summary>
    public SKPicture? PictureOf(string path)
    {
        m_ReadingAhead ??= Task.Run(ReadAll);
        return Find(path);
    }

    public void Dispose()
    {
        m_Disposed = true;
#pragma warning disable RS0030 // At shut-down the worker must finish its file in hand before the files are freed.
        m_ReadingAhead?.Wait();
#pragma warning restore RS0030
        foreach (Lazy<SKPicture?> file in m_Files.Values)
            file.Value?.Dispose();
    }

    // Largest first: those are the menu's, and whatever else would be missed the most.
    private void ReadAll()
    {
        var assets = new DirectoryInfo(App.AssetDirectory);
        IEnumerable<FileInfo> files =
            assets.EnumerateFiles("*.svg", SearchOption.AllDirectories).OrderByDescending(file => file.Length);
        foreach (FileInfo file in files.TakeWhile(_ => !m_Disposed))
            Find(Path.GetRelativePath(assets.FullName, file.FullName).Replace(Path.DirectorySeparatorChar, '/'));
    }

    private SKPicture? Find(string path) =>
        m_Files.GetOrAdd(path, static (path, library) => new(() => library.Read(path)), this).Value;

    private SKPicture? Read(string path)
    {
        try
        {
#pragma warning disable RS0030 // Waiting for the warm-up that is under way is no slower than a first run of our own.
            m_WarmUp.Wait();
#pragma warning restore RS0030
            using SKSvg file = SKSvg.CreateFromFile(Path.Combine(App.AssetDirectory, path));
            if (file.Picture is not { CullRect: { Width: > 0f, Height: > 0f } box } picture)
                throw new InvalidDataException("It has no size.");

            // A copy of the picture outlives the file's model, its elements, styles and caches, which would
            // otherwise hold some 29 MB for as long as the game runs.
            using var recorder = new SKPictureRecorder();
            recorder.BeginRecording(box).DrawPicture(picture);
            return recorder.EndRecording();
        }
        catch (Exception error)
        {
            Log.Error($"The drawing '{path}' cannot be read: {error.Message}");
            return null;
        }
    }
}
