namespace Brindle.Engine.Graphics;

/// <summary>Draws a mesh, a sub-mesh to a slot; slots beyond the last sub-mesh draw that one again.</summary>
/// <remarks>Renderers that share a mesh and a shader are drawn together, so share meshes wherever possible.</remarks>
public sealed class MeshRenderer : Renderer
{
    // Room for what bones and vertex shaders move beyond the mesh at rest.
    private const float CullingSlack = 1.25f;

    // The share of the picture's height below which detail is lost anyway.
    private const float FarSize = 0.16f;

    // The pixels across a sphere round the object below which it is only a few pixels tall.
    private const float TinyPixels = 72f;

    private static readonly Material s_Shadow = new(Shader.ContactShadow);

    public Mesh? Mesh { get; set; }

    /// <summary>A simpler mesh that is drawn instead while the object is small in the picture.</summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>A simpler mesh still, drawn instead while the object is only a few pixels tall.</summary>
    public Mesh? TinyMesh { get; set; }

    /// <summary>The animator whose skeleton moves a skinned mesh; without one the mesh is drawn at rest.</summary>
    public Animator? Rig { get; set; }

    /// <summary>The radii, along local x and z, of a soft shadow on the ground at the origin; zero for none.</summary>
    public Vector2 ContactShadow { get; set; }

    /// <summary>The pieces that are left out, by their place in <see cref="Mesh.Pieces"/>.</summary>
    public HashSet<int> HiddenPieces { get; } = [];

    /// <summary>The lowest <see cref="Quality.Level"/> at which this is drawn, for mere decoration.</summary>
    public int MinimumQuality { get; set; }

    public override void Submit(IDrawList list)
    {
        if (Mesh is not { IsDisposed: false } mesh || Quality.Level < MinimumQuality)
            return;
        Matrix4x4 localToWorld = Transform.LocalToWorld;
        Bounds bounds = mesh.Bounds.Transformed(localToWorld);
        if (!list.View.Frustum.Touches(bounds.Center, bounds.Extents.Length() * CullingSlack))
            return;
        if (FarMesh is not null)
        {
            float size = list.View.ApparentSize(bounds.Center, bounds.Extents.Length());
            int pixels = list.View.PixelHeight;
            bool tiny = TinyMesh is not null && pixels > 0 && size * pixels < TinyPixels;
            mesh = size >= FarSize ? mesh : tiny ? TinyMesh! : FarMesh;
        }

        if (mesh.Pieces.IsEmpty)
            SubmitRun(list, mesh, localToWorld, run: null);
        else
            SubmitPieces(list, mesh, localToWorld);

        if (ContactShadow != Vector2.Zero && Quality.Current.ContactShadows)
            list.Add(new Drawing(Mesh.Quad, s_Shadow, ShadowPlacement(localToWorld)));
    }

    private void SubmitRun(IDrawList list, Mesh mesh, in Matrix4x4 localToWorld, (int Start, int Count)? run)
    {
        for (int slot = 0; slot < Materials.Count; slot++)
        {
            list.Add(new Drawing(mesh, Materials[slot], localToWorld)
            {
                SubMesh = Math.Min(slot, mesh.SubMeshStarts.Length - 1),
                Run = run,
                Overrides = OverridesOf(slot),
                Bones = mesh.Skin.Length > 0 ? Rig?.BoneMatrices : null,
            });
        }
    }

    // Neighbouring pieces in view are drawn together. A piece is tested by its box, which for a wide flat piece is
    // far tighter than a sphere round it.
    private void SubmitPieces(IDrawList list, Mesh mesh, in Matrix4x4 localToWorld)
    {
        (int start, int end) = (0, 0);
        ReadOnlySpan<MeshPiece> pieces = mesh.Pieces;
        for (int i = 0; i < pieces.Length; i++)
        {
            MeshPiece piece = pieces[i];
            if (HiddenPieces.Count > 0 && HiddenPieces.Contains(i))
                continue;
            Bounds bounds = piece.Bounds.Transformed(localToWorld);
            if (!list.View.Frustum.Touches(bounds with { Size = bounds.Size * CullingSlack }))
                continue;
            if (piece.Start != end)
            {
                if (end > start)
                    SubmitRun(list, mesh, localToWorld, (start, end - start));
                start = piece.Start;
            }

            end = piece.Start + piece.Count;
        }

        if (end > start)
            SubmitRun(list, mesh, localToWorld, (start, end - start));
    }

    // Lays the quad on its back, facing up.
    private Matrix4x4 ShadowPlacement(in Matrix4x4 owner) => Matrix4x4.Create(
        owner.X * (2f * ContactShadow.X), owner.Z * (2f * ContactShadow.Y), -owner.Y, owner.W);
}
