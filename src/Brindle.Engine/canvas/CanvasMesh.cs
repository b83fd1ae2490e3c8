namespace Brindle.Engine.Canvas;

/// <summary>Marks a graphic that draws its own triangles in place of a rectangle.</summary>
public interface ICustomGeometry
{
    /// <summary>Fills an empty mesh, in the element's own space. Asked for in every frame that is drawn.</summary>
    void FillMesh(CanvasMesh mesh);
}

/// <param name="Color">Used as it is: the graphic's own colour is not applied again.</param>
/// <param name="Uv">The place in the image's sprite and in the shader, from (0, 0) at the lower left.</param>
public readonly record struct CanvasVertex(Vector2 Position, Color Color, Vector2 Uv);

/// <summary>The triangles of a graphic, in either winding.</summary>
public sealed class CanvasMesh
{
    public List<CanvasVertex> Vertices { get; } = [];

    public List<int> Indices { get; } = [];

    public void AddVertex(Vector2 position, Color color, Vector2 uv) => Vertices.Add(new(position, color, uv));

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }
}
