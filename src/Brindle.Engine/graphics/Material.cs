namespace Brindle.Engine.Graphics;

/// <summary>A shader with values for its properties. "_Color" starts white.</summary>
public sealed class Material : PropertyBlock
{
    public const string MainColor = "_Color";

    public Material(Shader shader, Color? color = null)
    {
        Shader = shader;
        SetColor(MainColor, color ?? Color.White);
    }

    /// <summary>Makes a copy that changes independently.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        CopyFrom(source);
    }

    public Shader Shader { get; }

    /// <summary>Sets a value and returns the material, so that a definition reads as one expression.</summary>
    public Material With(string name, float value) => With(name, new Vector4(value, 0f, 0f, 0f));

    public Material With(string name, Color value) => With(name, value.ToVector());

    public Material With(string name, Vector4 value)
    {
        SetVector(name, value);
        return this;
    }

    public Material With(string name, Texture value)
    {
        SetTexture(name, value);
        return this;
    }
}
