// Lays the picture of a model stage over the canvas.

VARYING vec2 uv;
flat VARYING float opacity;

#ifdef VERTEX
in vec4 _Color;

void main()
{
    gl_Position = vec4(a_Position.xy * 2.0, 0.0, 1.0);
    uv = a_Uv;
    opacity = _Color.a;
}
#else
uniform sampler2D u_Picture;

void main()
{
    // The picture was drawn on a clear ground, so its colours come multiplied by their alpha.
    vec4 texel = textureLod(u_Picture, uv, 0.0);
    o_Color = vec4(texel.rgb / max(texel.a, 0.002), texel.a * opacity);
}
#endif
