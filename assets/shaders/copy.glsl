// Copies a strip of a picture to its place on a screen of any size, filtered where the picture is smaller, and does
// nothing else: a software renderer fills a pixel that is only one read, at a place passed on from the corners, far
// faster than one that takes any more work. graded.glsl finishes the colours as well.

VARYING vec2 at;            // where in the picture, as a share of its size

uniform sampler2D u_Picture;

#ifdef VERTEX
uniform vec4 _Strip;        // where in the whole picture the strip begins, then the picture's pixels to a screen pixel
uniform vec2 _Columns;      // the screen's columns that the strip covers, from its first to the one after its last

void main()
{
    vec2 corner = a_Position.xy + 0.5;
    gl_Position = vec4(corner * 2.0 - 1.0, 0.0, 1.0);
    float column = mix(_Columns.x, _Columns.y, corner.x);
    at = vec2((column * _Strip.y - _Strip.x) / float(textureSize(u_Picture, 0).x), corner.y);
}
#else
void main()
{
    o_Color = vec4(texture(u_Picture, at).rgb, 1.0);
}
#endif
