// Lays the picture of a model stage, which is as large as the screen, over the canvas.

flat VARYING float opacity;

#ifdef VERTEX
in vec4 _Color;

void main()
{
    gl_Position = vec4(a_Position.xy * 2.0, 0.0, 1.0);
    opacity = _Color.a;
}
#else
uniform sampler2D u_Picture;

void main()
{
    // The picture was drawn on a clear ground, so its colours come multiplied by their alpha.
    vec4 texel = texelFetch(u_Picture, ivec2(gl_FragCoord.xy), 0);
    o_Color = vec4(texel.rgb / max(texel.a, 0.002), texel.a * opacity);
}
#endif
