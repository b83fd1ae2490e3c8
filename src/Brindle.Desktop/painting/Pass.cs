namespace Brindle.Desktop.Painting;

/// <summary>What holds for everything in one picture.</summary>
/// <param name="Size">The picture's size in pixels.</param>
internal readonly record struct Pass(Viewpoint View, Vector3 ToSun, int2 Size, bool PostProcessing);
