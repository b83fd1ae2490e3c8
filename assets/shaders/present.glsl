// Copies a strip of a picture to its place on a screen of the same size, blurring it along its sharp edges, and
// finishes it where the camera asks.

#ifdef VERTEX
void main()
{
    gl_Position = vec4(a_Position.xy * 2.0, 0.0, 1.0);
}
#else
uniform sampler2D u_Picture;
uniform vec4 _Strip;    // where in the whole picture the strip begins, in pixels, then 1 to finish the picture

const float NEIGHBOUR_SHARE = 0.25;
const float FULL_CONTRAST = 0.08;

// Whole texels, since filtered samples make the pass twice as dear on a software renderer.
vec3 picture(int x, int y)
{
    return texelFetch(u_Picture, ivec2(x, y), 0).rgb;
}

void main()
{
    ivec2 at = ivec2(gl_FragCoord.xy) - ivec2(int(_Strip.x), 0);
    ivec2 low = max(at - 1, 0), high = min(at + 1, textureSize(u_Picture, 0) - 1);
    vec3 middle = picture(at.x, at.y);
    vec3 left = picture(low.x, at.y), right = picture(high.x, at.y);
    vec3 below = picture(at.x, low.y), above = picture(at.x, high.y);

    vec2 along = abs(vec2(above.g - below.g, right.g - left.g));
    along *= NEIGHBOUR_SHARE / max(length(along), FULL_CONTRAST);
    vec3 blur = (left + right - 2.0 * middle) * along.x + (below + above - 2.0 * middle) * along.y;
    vec3 color = middle + blur;
    o_Color = vec4(_Strip.w > 0.0 ? finish(color) : color, 1.0);
}
#endif
