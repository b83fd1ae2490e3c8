namespace Brindle.Engine.Graphics;

public enum BlendMode
{
    Opaque,
    Alpha,
}

public enum CullMode
{
    Back,
    Front,
    None,
}

/// <summary>A program in assets/shaders, named without ".glsl", and the state with which it draws.</summary>
/// <remarks>assets/shaders/common.glsl says how to write one.</remarks>
public sealed class Shader(string file, BlendMode blend = BlendMode.Opaque)
{
    static Shader() => ProcessState.OnReset(Globals.Clear);

    /// <summary>Values that every shader sees, unless its material or a property block has the same name.</summary>
    public static PropertyBlock Globals { get; } = new();

    /// <summary>Sunlit vertex colours, with "_Color", "_Emission", "_Grayed" and "_UniformScale".</summary>
    public static Shader Lit { get; } = new("lit");

    /// <summary>A soft round puff of "_Color" on a quad.</summary>
    public static Shader Particle { get; } = new("particle", BlendMode.Alpha) { Cull = CullMode.None, Soft = true };

    /// <summary>A smooth-edged stroke of "_Color".</summary>
    public static Shader Line { get; } = new("line", BlendMode.Alpha) { Cull = CullMode.None };

    public static Shader ContactShadow { get; } =
        new("shadow", BlendMode.Alpha) { Order = -100, SortsByDistance = false, Soft = true };

    public string File => file;

    public BlendMode Blend => blend;

    public CullMode Cull { get; init; }

    public bool TestsDepth { get; init; } = true;

    public bool WritesDepth { get; init; } = blend == BlendMode.Opaque;

    /// <summary>Lower is drawn first, among the opaque shaders and then among the blended ones.</summary>
    /// <remarks>
    /// Give what covers much of the picture a low order: a software renderer fills it while the later, smaller
    /// things are still being set up.
    /// </remarks>
    public int Order { get; init; }

    /// <summary>
    /// Whether what it draws fades out before its edges, where samples would smooth nothing. It is drawn with one
    /// sample a pixel even into a picture that takes several, which costs a software renderer far less. Keep it for
    /// what writes no depth: there what is drawn later behind an opaque soft surface shows through it.
    /// </summary>
    public bool Soft { get; init; }

    /// <summary>Draws far before near within an order; without it, like things always share a draw call.</summary>
    public bool SortsByDistance { get; init; } = blend == BlendMode.Alpha;
}
