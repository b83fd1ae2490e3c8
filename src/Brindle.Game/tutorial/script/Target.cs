namespace Brindle.Tutorial;

/// <summary>
/// Where something that the tutorial points at is, in canvas-normalised coordinates. It is asked every frame, so a
/// pointer follows a moving camera, a sliding widget and a resized window.
/// </summary>
internal delegate Rect Target();
