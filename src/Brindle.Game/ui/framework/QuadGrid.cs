/*
 * Adds the corner vertices row by row from the rectangle's minimum, then joins them by index into
 * two triangles per cell.
 */
namespace Brindle.UI.FasterUI;

/// <summary>Cuts a graphic's rectangle into a square grid of quads.</summary>
internal static class QuadGrid
{
    public static void Fill(CanvasMesh mesh, Graphic graphic, int quadsPerSide)
    {
        Rect rect = graphic.RectTransform.Rect;
        int stride = quadsPerSide + 1;
        for (int i = 0; i < stride * stride; i++)
        {
            var corner = new Vector2(i % stride, i / stride);
            mesh.AddVertex(rect.Min + corner * rect.Size / quadsPerSide, graphic.Color, corner / stride);
        }

        for (int column = 0; column < quadsPerSide; column++)
        {
            for (int row = 0; row < quadsPerSide; row++)
            {
                // With 2 quads per side the stride is 3, so row 1, column 1 starts at vertex 4 and
                // uses 4, 7, 8 and 5.
                int first = row * stride + column;
                mesh.AddTriangle(first, first + stride, first + stride + 1);
                mesh.AddTriangle(first + stride + 1, first + 1, first);
            }
        }
    }
}
