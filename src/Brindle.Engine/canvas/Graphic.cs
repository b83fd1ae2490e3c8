namespace Brindle.Engine.Canvas;

/// <summary>Something drawn in a canvas rectangle: over its parent, and over earlier siblings.</summary>
public abstract class Graphic : Component
{
    private Dictionary<string, float>? m_Floats;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Multiplies whatever the graphic draws. A clear graphic still takes pointers.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the rectangle stops pointers. Labels and model stages start without.</summary>
    public bool RaycastTarget { get; set; } = true;

    public CanvasShader? Shader { get; set; }

    /// <summary>Whether a shader has any effect on the graphic at present.</summary>
    public bool IsShaded =>
        Shader is not null && !(Shader.IdleFrom is (string property, float value) && GetFloat(property) >= value);

    /// <summary>Whether, its colour aside, it leaves no pixel of its rectangle showing.</summary>
    internal virtual bool IsSolid => false;

    /// <summary>Sets one of the shader's properties for this element alone.</summary>
    public void SetFloat(string name, float value) => (m_Floats ??= [])[name] = value;

    /// <summary>One of the shader's properties; 0 until it is set.</summary>
    public float GetFloat(string name) => m_Floats?.GetValueOrDefault(name) ?? 0f;
}
