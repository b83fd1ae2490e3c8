// Copies a picture to the screen, blurring it along its sharp edges when asked to.

#ifdef VERTEX
void main()
{
    gl_Position = vec4(a_Position.xy * 2.0, 0.0, 1.0);
}
#else
uniform sampler2D u_Picture;

vec3 picture(vec2 pixel)
{
    return textureLod(u_Picture, pixel * u_Finish.xy, 0.0).rgb;
}

void main()
{
    vec2 at = gl_FragCoord.xy;
    float a = picture(at + vec2(-0.5, -0.5)).g;
    float b = picture(at + vec2(0.5, -0.5)).g;
    float c = picture(at + vec2(-0.5, 0.5)).g;
    float d = picture(at + vec2(0.5, 0.5)).g;
    vec2 along = vec2(a + b - c - d, b + d - a - c);
    along *= 0.7 / max(length(along), 0.08);
    o_Color = vec4((picture(at + along) + picture(at - along)) * 0.5, 1.0);
}
#endif
