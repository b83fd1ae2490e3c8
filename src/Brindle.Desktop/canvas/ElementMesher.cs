namespace Brindle.Desktop.Canvas;

/// <summary>
/// Makes the triangles of one graphic. It works in the graphic's pixels, from (0, 0) at the lower left to its extent.
/// </summary>
internal readonly struct ElementMesher
{
    private const int MostCorners = 8;

    // Brightening alone would not show on a dark panel.
    private const float WhiteInHighlight = 0.5f;

    private readonly TriangleBatch m_Batch;
    private readonly CanvasItem m_Item;
    private readonly Raster? m_Raster;
    private readonly Vector2 m_Extent;
    private readonly Matrix3x2 m_ToScreen, m_ToClipSpace;
    private readonly Vector4 m_Tint;
    private readonly float m_Lift;

    public ElementMesher(
        TriangleBatch batch, in CanvasItem item, Raster? raster, Vector2 extent, Matrix3x2 toScreen, Color tint)
    {
        (m_Batch, m_Item, m_Raster, m_Extent, m_ToScreen) = (batch, item, raster, extent, toScreen);
        m_ToClipSpace = toScreen * Matrix3x2.CreateScale(new Vector2(2f) / Screen.Size)
            * Matrix3x2.CreateTranslation(-1f, -1f);
        (m_Tint, m_Lift) = (Premultiplied(tint), MathF.Max(item.State.Highlight, 0f) * WhiteInHighlight);
        batch.Begin(item, raster);
    }

    public void AddPlain() => AddPatch(new Rect(Vector2.Zero, m_Extent), default);

    /// <summary>Stretches all the raster's ink with the graphic.</summary>
    public void AddStretched()
    {
        Vector2 stretch = m_Extent / m_Raster!.Art.Body;
        AddPatch(new Rect(m_Raster.Ink.Min * stretch, m_Raster.Ink.Size * stretch), m_Raster.Ink);
    }

    /// <summary>Stretches only the middle of a short form, its corners scaled by a factor.</summary>
    public void AddSliced(float cornerScale)
    {
        Artwork art = m_Raster!.Art;
        Span<Vector2> columns = Slices(stackalloc Vector2[4], art.SlicedAcross, 0, cornerScale);
        Span<Vector2> rows = Slices(stackalloc Vector2[4], art.SlicedDown, 1, cornerScale);
        for (int row = 1; row < rows.Length; row++)
        {
            for (int column = 1; column < columns.Length; column++)
            {
                (Vector2 x, Vector2 y) = (columns[column - 1], rows[row - 1]);
                (Vector2 width, Vector2 height) = (columns[column] - x, rows[row] - y);
                AddPatch(new Rect(x.X, y.X, width.X, height.X), new Rect(x.Y, y.Y, width.Y, height.Y));
            }
        }
    }

    /// <summary>Adds a graphic's own triangles, for a mesher whose matrix starts from the graphic's space.</summary>
    public void AddMesh(CanvasMesh mesh)
    {
        if (m_Raster is not null)
            m_Batch.NeedsFiltering();
        foreach (int index in mesh.Indices)
        {
            CanvasVertex vertex = mesh.Vertices[index];
            Vector2 textureUv = m_Raster?.Uv(vertex.Uv * m_Raster.Art.Body) ?? default;
            Vector2 position = Vector2.Transform(vertex.Position, m_ToClipSpace);
            m_Batch.Add(new(position, textureUv, vertex.Uv, Premultiplied(vertex.Color), m_Lift));
        }
    }

    /// <summary>
    /// Whether a raster's texels fall on the screen's pixels one for one: each corner of a patch is moved from its
    /// place in the raster by the same whole number of pixels.
    /// </summary>
    /// <param name="area">Where the patch lies on the graphic, in its pixels.</param>
    /// <param name="source">The part of the raster's body that it shows, in the raster's pixels.</param>
    /// <param name="margin">The raster's clear border around its body.</param>
    internal static bool LiesPixelForPixel(
        ReadOnlySpan<Vector2> corners, Rect area, Rect source, float margin, in Matrix3x2 toScreen)
    {
        const float Tolerance = 1e-3f;
        Vector2 shift = default;
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 texel = source.Min + (corners[i] - area.Min) / area.Size * source.Size + new Vector2(margin);
            Vector2 offset = Vector2.Transform(corners[i], toScreen) - texel;
            if (i == 0)
                shift = offset;
            else if (Vector2.Distance(offset, shift) > Tolerance)
                return false;
        }

        Vector2 whole = Vector2.Round(shift);
        return MathF.Abs(shift.X - whole.X) <= Tolerance && MathF.Abs(shift.Y - whole.Y) <= Tolerance;
    }

    private Vector4 Premultiplied(Color color)
    {
        float alpha = Scalar.Clamp01(color.A) * m_Item.State.Alpha;
        return new Vector4(new Vector3(color.R, color.G, color.B) * (1f + m_Item.State.Highlight), 1f) * alpha;
    }

    // The edges of the patches along one axis: x is the place on the graphic, y the place in the raster.
    private Span<Vector2> Slices(Span<Vector2> edges, bool sliced, int axis, float cornerScale)
    {
        (float margin, float body, float extent) = (m_Raster!.Art.Margin, m_Raster.Art.Body[axis], m_Extent[axis]);
        float scale = sliced ? MathF.Min(cornerScale, extent / body) : extent / body, corner = body / 2f;
        edges[0] = new Vector2(-margin * scale, -margin);
        edges[1] = new Vector2(corner * scale, corner);
        edges[2] = new Vector2(extent - corner * scale, corner);
        edges[sliced ? 3 : 1] = new Vector2(extent + margin * scale, body + margin);
        return sliced ? edges : edges[..2];
    }

    private void AddPatch(Rect area, Rect source)
    {
        if (area.Width <= 0f || area.Height <= 0f)
            return;
        ReadOnlySpan<Vector2> quad = [area.Min, new(area.Max.X, area.Y), area.Max, new(area.X, area.Max.Y)];
        if (m_Item.Graphic is not Image { FillAmount: < 1f } image)
        {
            AddPolygon(quad, area, source);
            return;
        }

        Span<Vector2> once = stackalloc Vector2[MostCorners], twice = stackalloc Vector2[MostCorners];
        if (image.FillMethod != FillMethod.Radial)
        {
            AddPolygon(FillCut.Straight(image, m_Extent).Apply(quad, once), area, source);
            return;
        }

        for (float from = 0f; from < image.FillAmount; from += 0.5f)
        {
            float to = MathF.Min(from + 0.5f, image.FillAmount);
            (FillCut start, FillCut end) = FillCut.Wedge(image, m_Extent, from, to);
            AddPolygon(end.Apply(start.Apply(quad, once), twice), area, source);
        }
    }

    private void AddPolygon(ReadOnlySpan<Vector2> corners, Rect area, Rect source)
    {
        Span<TriangleBatch.Vertex> vertices = stackalloc TriangleBatch.Vertex[corners.Length];
        if (m_Raster is not null && !LiesPixelForPixel(corners, area, source, m_Raster.Art.Margin, m_ToScreen))
            m_Batch.NeedsFiltering();
        for (int i = 0; i < corners.Length; i++)
        {
            Vector2 textureUv = m_Raster?.Uv(source.Min + (corners[i] - area.Min) / area.Size * source.Size) ?? default;
            Vector2 position = Vector2.Transform(corners[i], m_ToClipSpace);
            vertices[i] = new(position, textureUv, corners[i] / m_Extent, m_Tint, m_Lift);
        }

        for (int i = 2; i < vertices.Length; i++)
        {
            m_Batch.Add(vertices[0]);
            m_Batch.Add(vertices[i - 1]);
            m_Batch.Add(vertices[i]);
        }
    }
}
