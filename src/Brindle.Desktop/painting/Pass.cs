namespace Brindle.Desktop.Painting;

/// <summary>What holds for everything in one picture.</summary>
/// <param name="Size">The whole picture's size in pixels.</param>
/// <param name="FirstColumn">Where in the whole picture the part being drawn begins.</param>
/// <param name="Multisampled">Whether it is drawn with several samples a pixel.</param>
internal readonly record struct Pass(
    Viewpoint View, Vector3 ToSun, int2 Size, int FirstColumn = 0, bool Multisampled = false);
