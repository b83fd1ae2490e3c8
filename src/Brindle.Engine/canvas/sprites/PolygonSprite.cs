namespace Brindle.Engine.Canvas;

/// <summary>A square drawing made by code: polygons from back to front. Keep one and share it.</summary>
/// <param name="Draw">Called only when the sprite is painted, so an unseen one costs nothing.</param>
public sealed record PolygonSprite(Func<IEnumerable<SpritePolygon>> Draw) : Sprite;

/// <param name="Points">The corners, between (0, 0) at the sprite's lower left and (1, 1).</param>
public sealed record SpritePolygon(Color Color, params Vector2[] Points);
