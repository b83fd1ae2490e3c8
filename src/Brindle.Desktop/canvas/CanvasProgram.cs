/*
 * Links a vertex and a fragment shader around an optional canvas shader, whose main becomes the
 * function shade. The constructor looks up the uniforms once. After that, Use with a graphic binds
 * the program and fills them from that graphic, while the plain Use only binds.
 */
using Brindle.Desktop.Painting;
using Silk.NET.OpenGL;

namespace Brindle.Desktop.Canvas;

/// <summary>The program that draws canvas triangles, with or without a canvas shader in it.</summary>
internal sealed class CanvasProgram : IDisposable
{
    /// <summary>
    /// Positions arrive in clip space, already transformed by the mesher.
    /// </summary>
    private const string VertexSource = """
        #version 330 core
        layout(location = 0) in vec2 a_Position;
        layout(location = 1) in vec2 a_TextureUv;
        layout(location = 2) in vec2 a_ElementUv;
        layout(location = 3) in vec4 a_Tint;
        layout(location = 4) in float a_Lift;
        noperspective out vec2 v_TextureUv, v_ElementUv;
        noperspective out vec4 v_Tint;
        flat out float v_Lift;
        void main()
        {
            gl_Position = vec4(a_Position, 0.0, 1.0);
            v_TextureUv = a_TextureUv;
            v_ElementUv = a_ElementUv;
            v_Tint = a_Tint;
            v_Lift = a_Lift;
        }
        """;

    // SkSL is GLSL in all but the names of its types, so a canvas shader is compiled in as a function.
    private const string FragmentHead = """
        #version 330 core
        #define half float
        #define half2 vec2
        #define half3 vec3
        #define half4 vec4
        #define float2 vec2
        #define float3 vec3
        #define float4 vec4
        #define float2x2 mat2
        #define saturate(x) clamp(x, 0.0, 1.0)
        #define main shade
        #line 1

        """;

    /// <summary>
    /// The undef gives main its own name back after the canvas shader. Colours are premultiplied,
    /// so the lift is multiplied by alpha: a lift of 0.5 adds 0.25 at half alpha and nothing where
    /// the pixel is clear.
    /// </summary>
    private const string FragmentTail = """

        #undef main
        uniform sampler2D u_Texture;
        noperspective in vec2 v_TextureUv, v_ElementUv;
        noperspective in vec4 v_Tint;
        flat in float v_Lift;
        out vec4 o_Color;
        void main()
        {
            vec4 color = texture(u_Texture, v_TextureUv) * v_Tint * shade(v_ElementUv);
            o_Color = vec4(color.rgb + v_Lift * color.a, color.a);
        }
        """;

    private readonly GL m_Gl;
    private readonly uint m_Handle;
    /// <summary>
    /// The float uniforms that the linked program really uses; each is set by name from the
    /// graphic.
    /// </summary>
    private readonly List<(string Name, int Location)> m_Floats = [];
    private readonly int m_Size;

    /// <exception cref="InvalidDataException">The shader does not compile.</exception>
    public CanvasProgram(GL gl, string shader = "half4 main(float2 uv) { return half4(1.0); }")
    {
        m_Gl = gl;
        m_Handle = ProgramLinker.Link(gl, VertexSource, FragmentHead + shader + FragmentTail);
        // The location is -1 when the shader does not use _Size, and OpenGL ignores a value set
        // there.
        m_Size = gl.GetUniformLocation(m_Handle, "_Size");
        for (uint i = 0; i < gl.GetProgram(m_Handle, ProgramPropertyARB.ActiveUniforms); i++)
        {
            string name = gl.GetActiveUniform(m_Handle, i, out _, out UniformType type);
            // Passes over the sampler and vectors such as _Size, which GetFloat could not supply.
            if (type == UniformType.Float)
                m_Floats.Add((name, gl.GetUniformLocation(m_Handle, name)));
        }
    }

    public void Use() => m_Gl.UseProgram(m_Handle);

    public void Use(Graphic graphic)
    {
        // Uniform calls act on the program in use, so it is bound first. The values stay in the
        // program, so another graphic needs its own call before its triangles are drawn.
        Use();
        m_Gl.Uniform2(m_Size, graphic.RectTransform.Size);
        foreach ((string name, int location) in m_Floats)
            m_Gl.Uniform1(location, name == "_Time" ? Clock.Time : graphic.GetFloat(name));
    }

    public void Dispose() => m_Gl.DeleteProgram(m_Handle);
}
