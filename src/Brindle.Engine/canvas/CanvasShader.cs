namespace Brindle.Engine.Canvas;

/// <summary>
/// An SkSL file whose <c>half4 main(float2 uv)</c> gives a premultiplied colour, which multiplies the element's own.
/// uv runs from (0, 0) at the element's lower left to (1, 1). Each <c>uniform float</c> is a property of the element;
/// <c>uniform float2 _Size</c> is its size in canvas units and <c>uniform float _Time</c> the game time.
/// </summary>
/// <param name="Path">The file under the asset directory, such as "shaders/reveal.sksl".</param>
public sealed record CanvasShader(string Path)
{
    /// <summary>The value of a property from which the shader changes nothing, and so need not run.</summary>
    public (string Property, float Value)? IdleFrom { get; init; }
}
