VARYING vec4 color;

#ifdef VERTEX
in vec4 _Color;

void main()
{
    place(worldPosition());
    color = vertexColor() * _Color;
}
#else
void main()
{
    paint(color);
}
#endif
