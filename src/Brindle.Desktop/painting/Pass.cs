namespace Brindle.Desktop.Painting;

/// <summary>What holds for everything in one picture.</summary>
/// <param name="Size">The whole picture's size in pixels.</param>
/// <param name="FirstColumn">Where in the whole picture the part being drawn begins.</param>
internal readonly record struct Pass(Viewpoint View, Vector3 ToSun, int2 Size, bool PostProcessing, int FirstColumn = 0);
