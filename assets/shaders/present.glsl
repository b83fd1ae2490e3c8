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
#ifdef GL_ARB_derivative_control
    // Pixels are shaded in squares of four, and each learns its partners' colours from their differences, which
    // leaves it to read only the neighbours beyond its square: three reads rather than five. The squares may start on
    // odd rows, so a pixel tells which of its pair it is from how the pair's evenness changes. One beyond the picture's
    // edge reads the last texel, as the clamped neighbour would.
    vec2 odd = vec2(ivec2(gl_FragCoord.xy) & 1);
    bvec2 first = equal(odd, vec2(lessThan(vec2(dFdxFine(odd.x), dFdyFine(odd.y)), vec2(0.0))));
    vec3 middle = picture(min(at.x, high.x), min(at.y, high.y));
    vec3 across = dFdxFine(middle), down = dFdyFine(middle);
    vec3 side = picture(first.x ? low.x : high.x, at.y), end = picture(at.x, first.y ? low.y : high.y);
    vec3 left = first.x ? side : middle - across, right = first.x ? middle + across : side;
    vec3 below = first.y ? end : middle - down, above = first.y ? middle + down : end;
#else
    vec3 middle = picture(at.x, at.y);
    vec3 left = picture(low.x, at.y), right = picture(high.x, at.y);
    vec3 below = picture(at.x, low.y), above = picture(at.x, high.y);
#endif

    vec2 along = abs(vec2(above.g - below.g, right.g - left.g));
    along *= NEIGHBOUR_SHARE / max(length(along), FULL_CONTRAST);
    vec3 blur = (left + right - 2.0 * middle) * along.x + (below + above - 2.0 * middle) * along.y;
    vec3 color = middle + blur;
    o_Color = vec4(_Strip.w > 0.0 ? finish(color) : color, 1.0);
}
#endif
