using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Brindle.Desktop.Painting;

/// <summary>Turns batches into draw calls on whichever target is bound.</summary>
internal sealed unsafe class BatchPainter(GL gl, GpuResources resources) : IDisposable
{
    public const int BoneTextureUnit = 7;

    private const uint FirstInstanceLocation = 5;
    private const uint LocationCount = 16;

    // A software renderer rasterises, on threads of its own, only what has been flushed, while this thread goes on
    // shading vertices; flushing every few thousand triangles of a picture the size of the window lets the two
    // overlap. Each flush costs those threads a pass over the picture, and this thread the set-up of another batch of
    // work for them: flushing twice as often as this made a medium frame some 5% slower, and flushing only between
    // the layers slower still. Four samples a pixel make a pass dearer, and a smaller picture leaves the renderer's
    // threads less to fill in the meantime. A graphics card hardly notices either way.
    private const int TrianglesPerFlush = 4000, TrianglesPerMultisampledFlush = 10_000;
    private const float LeastShareOfScreen = 0.1f;

    private readonly uint m_InstanceBuffer = gl.GenBuffer();
    private readonly uint m_BoneBuffer = gl.GenBuffer();
    private readonly uint m_BoneTexture = gl.GenTexture();
    private readonly List<Vector4> m_Instances = [];
    private int m_Unflushed, m_FlushEvery = TrianglesPerFlush;

    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    public void ResetCounters() => (DrawCalls, Triangles) = (0, 0);

    /// <summary>Starts the drawing of what has been drawn so far.</summary>
    public void Flush()
    {
        gl.Flush();
        m_Unflushed = 0;
    }

    public void BindScreen()
    {
        gl.BindFramebuffer(GLEnum.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)Screen.Width, (uint)Screen.Height);
    }

    /// <summary>Undoes whatever state the canvas has left behind.</summary>
    public void ResetState()
    {
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.Dither);
        gl.Enable(EnableCap.Multisample);
        gl.ColorMask(true, true, true, true);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthRange(0.0, 1.0);
    }

    /// <summary>Clears the depth, and the colours to the one given, if any.</summary>
    public void Clear(Color? color)
    {
        gl.DepthMask(true);
        if (color is not { } background)
        {
            gl.Clear(ClearBufferMask.DepthBufferBit);
            return;
        }

        gl.ClearColor(background.R, background.G, background.B, background.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>
    /// Readies the depth for a picture that covers every pixel of a target which keeps it from the picture before. Such
    /// a picture takes the other half of the depth range from the last one and tests the other way, so that whatever
    /// the last one left lies behind all that it draws, and need not be cleared.
    /// </summary>
    /// <returns>The half that the picture takes.</returns>
    public DepthHalf CoverDepth(DepthHalf last)
    {
        gl.DepthMask(true);
        if (last == DepthHalf.Whole)
            gl.Clear(ClearBufferMask.DepthBufferBit);

        // The upper half runs from 1 at the eye to 0.5 at the far plane, so there the nearer is the greater.
        DepthHalf half = last == DepthHalf.Lower ? DepthHalf.Upper : DepthHalf.Lower;
        gl.DepthRange(half == DepthHalf.Upper ? 1.0 : 0.0, 0.5);
        gl.DepthFunc(half == DepthHalf.Upper ? DepthFunction.Gequal : DepthFunction.Lequal);
        return half;
    }

    public void Paint(BatchList list, in Pass pass)
    {
        List<Batch> batches = list.Finish();
        Upload(batches, list.Bones);
        float shareOfScreen = pass.Size.x * (float)pass.Size.y / Math.Max(Screen.Width * Screen.Height, 1);
        m_FlushEvery = pass.Multisampled ? TrianglesPerMultisampledFlush
            : (int)(TrianglesPerFlush / Math.Clamp(shareOfScreen, LeastShareOfScreen, 1f));
        (GpuProgram? program, Shader? shader, int firstVector) = (null, null, 0);
        foreach (Batch batch in batches)
        {
            if (batch.Program != program)
                (program = batch.Program).Use(pass);
            // What covers much of the picture is flushed as soon as it is drawn, so that the renderer fills it
            // while what stands on it is set up.
            if (shader is { Blend: BlendMode.Opaque, Order: < 0 } && batch.Shader.Order != shader.Order)
                Flush();
            if (batch.Shader != shader)
                SetState(shader = batch.Shader);
            SetUniforms(batch);
            Draw(batch, firstVector);
            firstVector += batch.Instances.Count;
        }
    }

    /// <summary>Draws a picture over the whole viewport, through a shader that reads "u_Picture".</summary>
    /// <param name="multisampled">Whether the picture is a texture of samples.</param>
    public void PaintPicture(
        uint picture, Material material, PropertyBlock? overrides, BatchList list, int2 size, bool multisampled = false)
    {
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(multisampled ? TextureTarget.Texture2DMultisample : TextureTarget.Texture2D, picture);
        list.Begin(default);
        list.Add(new Drawing(Mesh.Quad, material, Matrix4x4.Identity) { Overrides = overrides });
        Paint(list, new Pass { Size = size });
    }

    public void Dispose()
    {
        gl.DeleteBuffer(m_InstanceBuffer);
        gl.DeleteBuffer(m_BoneBuffer);
        gl.DeleteTexture(m_BoneTexture);
    }

    private void Upload(List<Batch> batches, List<Vector4> bones)
    {
        m_Instances.Clear();
        foreach (Batch batch in batches)
            m_Instances.AddRange(batch.Instances);
        Stream(BufferTargetARB.ArrayBuffer, m_InstanceBuffer, m_Instances);
        if (bones.Count == 0)
            return;
        Stream(BufferTargetARB.TextureBuffer, m_BoneBuffer, bones);
        gl.ActiveTexture(TextureUnit.Texture0 + BoneTextureUnit);
        gl.BindTexture(TextureTarget.TextureBuffer, m_BoneTexture);
        gl.TexBuffer(TextureTarget.TextureBuffer, SizedInternalFormat.Rgba32f, m_BoneBuffer);
    }

    private void Stream(BufferTargetARB target, uint buffer, List<Vector4> vectors)
    {
        gl.BindBuffer(target, buffer);
        gl.BufferData<Vector4>(target, CollectionsMarshal.AsSpan(vectors), BufferUsageARB.StreamDraw);
    }

    private void SetState(Shader shader)
    {
        Switch(EnableCap.DepthTest, shader.TestsDepth);
        gl.DepthMask(shader.WritesDepth);
        Switch(EnableCap.CullFace, shader.Cull != CullMode.None);
        gl.CullFace(shader.Cull == CullMode.Front ? TriangleFace.Front : TriangleFace.Back);
        Switch(EnableCap.Blend, shader.Blend != BlendMode.Opaque);
        Switch(EnableCap.Multisample, !shader.Soft);

        // Alpha builds up as coverage, so that a picture on a clear ground can be laid over the canvas.
        gl.BlendFuncSeparate(
            BlendingFactor.SrcAlpha,
            BlendingFactor.OneMinusSrcAlpha,
            BlendingFactor.One,
            BlendingFactor.OneMinusSrcAlpha);
    }

    private void Switch(EnableCap feature, bool on)
    {
        if (on)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }

    private void SetUniforms(Batch batch)
    {
        int textureUnit = 0;
        foreach ((string name, int location, UniformType type, int size) in batch.Program.Uniforms)
        {
            if (size > 1)
            {
                SetArray(location, size, type, batch.Sample.VectorsOf(name));
                continue;
            }

            Vector4 value = batch.Sample.ValueOf(name);
            switch (type)
            {
                case UniformType.Float: gl.Uniform1(location, value.X); break;
                case UniformType.Int: gl.Uniform1(location, (int)value.X); break;
                case UniformType.FloatVec2: gl.Uniform2(location, value.X, value.Y); break;
                case UniformType.FloatVec3: gl.Uniform3(location, value.X, value.Y, value.Z); break;
                case UniformType.FloatVec4: gl.Uniform4(location, value); break;
                case UniformType.Sampler2D: Bind(batch.Sample.TextureOf(name), location, textureUnit++); break;
            }
        }
    }

    // Arrays of vectors are the only arrays that shaders read. What the values leave of one keeps what it held.
    private void SetArray(int location, int size, UniformType type, Vector4[]? values)
    {
        if (type == UniformType.FloatVec4 && values is not null)
        {
            var floats = MemoryMarshal.Cast<Vector4, float>(values.AsSpan(0, Math.Min(values.Length, size)));
            gl.Uniform4(location, (uint)(floats.Length / 4), floats);
        }
    }

    private void Bind(Texture? texture, int location, int unit)
    {
        gl.ActiveTexture(TextureUnit.Texture0 + unit);
        gl.BindTexture(TextureTarget.Texture2D, texture is { IsDisposed: false } ? resources.Of(texture).Handle : 0);
        gl.Uniform1(location, unit);
    }

    private void Draw(Batch batch, int firstVector)
    {
        resources.Of(batch.Sample.Mesh).Bind(batch.Program);
        PointAtInstances(batch, firstVector);
        (int start, int count) = batch.Sample.Indices;
        void* offset = (void*)(start * sizeof(int));
        gl.DrawElementsInstanced(GLEnum.Triangles, (uint)count, GLEnum.UnsignedInt, offset, (uint)batch.Count);
        int triangles = count / 3 * batch.Count;
        DrawCalls++;
        Triangles += triangles;
        m_Unflushed += triangles;
        if (m_Unflushed >= m_FlushEvery)
            Flush();
    }

    private void PointAtInstances(Batch batch, int vector)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, m_InstanceBuffer);
        uint stride = (uint)(batch.VectorsPerInstance * sizeof(Vector4));
        uint fixedEnd = FirstInstanceLocation + Batch.FixedVectors + (batch.IsSkinned ? 1u : 0u);
        for (uint location = FirstInstanceLocation; location < LocationCount; location++)
        {
            if (location < fixedEnd)
                PointAt(location, stride, vector++);
            else
                gl.DisableVertexAttribArray(location);
        }

        foreach (GpuProgram.Property property in batch.Program.InstanceProperties)
            PointAt((uint)property.Location, stride, vector++);
    }

    private void PointAt(uint location, uint stride, int vector)
    {
        gl.EnableVertexAttribArray(location);
        gl.VertexAttribPointer(location, 4, GLEnum.Float, false, stride, (void*)(vector * sizeof(Vector4)));
        gl.VertexAttribDivisor(location, 1);
    }
}
