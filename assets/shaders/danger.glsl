// The fence around a dangerous territory: its teeth rise and brighten to a slow beat.

VARYING vec4 color;

#ifdef VERTEX
void main()
{
    float beat = 0.5 + 0.5 * sin(u_Time * 3.2);
    place(worldPosition() * vec3(1.0, 0.86 + 0.14 * beat, 1.0));
    color = vec4(vertexColor().rgb * (0.85 + 0.25 * beat), 0.72 + 0.23 * beat);
}
#else
void main()
{
    paint(color);
}
#endif
