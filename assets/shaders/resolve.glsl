// Blends the samples of a picture onto a screen of the same size, and finishes it where the camera asks: one pass
// over the screen where a blit of the samples and a copy would take two.

uniform sampler2DMS u_Picture;
uniform vec4 _Strip;    // where in the whole picture the strip begins, in pixels, then 1 to finish the picture

const int SAMPLES = 4;  // as many as a picture with samples takes

#ifdef VERTEX
void main()
{
    gl_Position = vec4(a_Position.xy * 2.0, 0.0, 1.0);
}
#else
void main()
{
    ivec2 at = ivec2(gl_FragCoord.xy) - ivec2(int(_Strip.x), 0);
    vec3 color = vec3(0.0);
    for (int i = 0; i < SAMPLES; i++)
        color += texelFetch(u_Picture, at, i).rgb;
    color /= float(SAMPLES);
    o_Color = vec4(_Strip.w > 0.0 ? finish(color) : color, 1.0);
}
#endif
