using Silk.NET.OpenGL;

namespace Brindle.Desktop.Painting;

/// <summary>A shader file, compiled, and the properties that it reads.</summary>
internal sealed class GpuProgram : IDisposable
{
    /// <summary>Names that start so are filled in by the painter, not by materials.</summary>
    private static readonly string[] s_BuiltInPrefixes = ["a_", "u_", "gl_"];

    private readonly GL m_Gl;
    private readonly uint m_Handle;
    private readonly int m_ViewProjection, m_CameraPosition, m_ToSun, m_Time, m_Quality, m_PixelSize;

    private GpuProgram(GL gl, uint handle)
    {
        (m_Gl, m_Handle) = (gl, handle);
        (m_ViewProjection, m_CameraPosition) = (Locate("u_ViewProjection"), Locate("u_CameraPosition"));
        (m_ToSun, m_Time) = (Locate("u_ToSun"), Locate("u_Time"));
        (m_Quality, m_PixelSize) = (Locate("u_Quality"), Locate("u_PixelSize"));
        InstanceProperties = [.. ListAttributes().Where(IsProperty)];
        Uniforms = [.. ListUniforms().Where(IsProperty)];
        gl.UseProgram(handle);
        gl.Uniform1(Locate("u_Bones"), BatchPainter.BoneTextureUnit);
    }

    /// <summary>The properties that travel with each instance.</summary>
    public Property[] InstanceProperties { get; }

    /// <summary>The properties that hold for a whole draw call.</summary>
    public Property[] Uniforms { get; }

    public static GpuProgram? TryBuild(GL gl, string file, bool skinned)
    {
        try
        {
            // A shader finds out with #ifdef whether the driver has an extension that it can do without.
            const string Version = "#version 330 core\n#extension GL_ARB_derivative_control : enable\n";
            string source = $"{(skinned ? "#define SKINNED\n" : "")}{Read("common")}\n#line 1\n{Read(file)}";
            return new GpuProgram(gl, ProgramLinker.Link(gl, $"{Version}#define VERTEX\n{source}", Version + source));
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            Log.Error($"The shader '{file}' cannot be built: {error.Message}");
            return null;
        }
    }

    public unsafe void Use(in Pass pass)
    {
        Matrix4x4 viewProjection = pass.View.ViewProjection;
        m_Gl.UseProgram(m_Handle);
        m_Gl.UniformMatrix4(m_ViewProjection, 1, false, (float*)&viewProjection);
        m_Gl.Uniform3(m_CameraPosition, pass.View.Position);
        m_Gl.Uniform3(m_ToSun, pass.ToSun);
        m_Gl.Uniform1(m_Time, Clock.Time);
        m_Gl.Uniform1(m_Quality, (float)Quality.Level);
        m_Gl.Uniform2(m_PixelSize, 1f / pass.Size.x, 1f / pass.Size.y);
    }

    public void Dispose() => m_Gl.DeleteProgram(m_Handle);

    private static string Read(string file) =>
        File.ReadAllText(Path.Combine(App.AssetDirectory, "shaders", $"{file}.glsl"));

    private static bool IsProperty(Property input) =>
        !s_BuiltInPrefixes.Any(prefix => input.Name.StartsWith(prefix, StringComparison.Ordinal));

    private int Locate(string uniform) => m_Gl.GetUniformLocation(m_Handle, uniform);

    // Interned names match the game's constants by reference, which is the quick way through a property block.
    private IEnumerable<Property> ListAttributes()
    {
        for (uint i = 0; i < m_Gl.GetProgram(m_Handle, ProgramPropertyARB.ActiveAttributes); i++)
        {
            string name = string.Intern(m_Gl.GetActiveAttrib(m_Handle, i, out _, out AttributeType type));
            yield return new Property(name, m_Gl.GetAttribLocation(m_Handle, name), (UniformType)type, Size: 1);
        }
    }

    private IEnumerable<Property> ListUniforms()
    {
        for (uint i = 0; i < m_Gl.GetProgram(m_Handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            // An array is listed by its first element, "name[0]".
            string listed = m_Gl.GetActiveUniform(m_Handle, i, out int size, out UniformType type);
            string name = string.Intern(listed.EndsWith("[0]", StringComparison.Ordinal) ? listed[..^3] : listed);
            yield return new Property(name, Locate(listed), type, size);
        }
    }

    /// <param name="Size">How many elements an array holds; 1 for a single value.</param>
    public readonly record struct Property(string Name, int Location, UniformType Type, int Size);
}
