// Copies a strip of a picture to its place on a screen of any size, filtered where the picture is smaller, and
// grades its colours and shades its corners on the way.

#ifdef VERTEX
void main()
{
    gl_Position = vec4(a_Position.xy * 2.0, 0.0, 1.0);
}
#else
uniform sampler2D u_Picture;
uniform vec4 _Strip;    // where in the whole picture the strip begins, then the picture's pixels to a screen pixel

void main()
{
    vec2 at = gl_FragCoord.xy * _Strip.yz - vec2(_Strip.x, 0.0);
    o_Color = vec4(finish(texture(u_Picture, at / vec2(textureSize(u_Picture, 0))).rgb), 1.0);
}
#endif
