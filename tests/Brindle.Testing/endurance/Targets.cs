namespace Brindle.Testing;

/// <summary>The points of the screen at which there is something to press.</summary>
internal static class Targets
{
    public static List<Vector2> Buttons() => CanvasProbe.ReachableButtons().ConvertAll(CanvasProbe.PointOn);

    /// <summary>Whatever on the canvas takes a drag or a bare press: units, sliders, lists.</summary>
    public static List<Vector2> Handles() =>
    [
        .. Scenes.FindAll<Component>()
            .Where(element => element is IDragHandler or IPointerDownHandler and not Button)
            .Where(element => element.Transform is RectTransform && CanvasProbe.CanReach(element))
            .Select(CanvasProbe.PointOn),
    ];

    /// <param name="covered">Whether to count those with something in front of them, as a drag's goal may have.</param>
    public static List<Vector2> Territories(bool covered = false) =>
    [
        .. from territory in Scenes.FindAll<TerritoryEventHandler>()
           let point = Camera.Main!.WorldToScreenPoint(territory.Transform.Position).XY()
           where new Rect(0f, 0f, Screen.Width, Screen.Height).Contains(point)
           where covered || IsLand(point)
           select point,
    ];

    public static bool IsLand(Vector2 point) =>
        PointerDispatch.Receiver<TerritoryEventHandler>(Raycaster.HitAt(point)?.Object) is not null;
}
