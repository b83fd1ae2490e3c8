using Silk.NET.OpenGL;

namespace Brindle.Desktop.Painting;

internal static class ProgramLinker
{
    /// <summary>Compiles and links a program.</summary>
    /// <exception cref="InvalidDataException">It has an error, which the message describes.</exception>
    public static uint Link(GL gl, string vertexSource, string fragmentSource)
    {
        uint program = gl.CreateProgram();
        string errors = Attach(gl, program, ShaderType.VertexShader, vertexSource)
            + Attach(gl, program, ShaderType.FragmentShader, fragmentSource);
        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) != 0)
            return program;
        errors += gl.GetProgramInfoLog(program);
        gl.DeleteProgram(program);
        throw new InvalidDataException(errors);
    }

    private static string Attach(GL gl, uint program, ShaderType stage, string source)
    {
        uint shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, source);
        gl.CompileShader(shader);
        gl.AttachShader(program, shader);

        // It lives on for as long as it is attached.
        gl.DeleteShader(shader);
        return gl.GetShaderInfoLog(shader);
    }
}
