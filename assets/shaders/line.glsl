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
    float cover = min((1.0 - abs(offCenter.y)) / fwidth(offCenter.y), 1.0);
    paint(vec4(color.rgb, color.a * cover));
}
#endif
