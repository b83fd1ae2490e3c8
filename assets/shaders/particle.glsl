flat VARYING vec4 color;
VARYING vec2 offCenter;

#ifdef VERTEX
in vec4 _Color;

void main()
{
    place(worldPosition());
    color = vertexColor() * _Color;
    offCenter = a_Uv * 2.0 - 1.0;
}
#else
void main()
{
    float cover = 1.0 - smoothstep(0.25, 1.0, dot(offCenter, offCenter));
    paint(vec4(color.rgb, color.a * cover));
}
#endif
