// The sea, from its beaches to the deep. u is the distance from the waterline and v a facet's place in the swell.

VARYING vec3 color;
flat VARYING vec3 shimmer;  // a facet's flicker and glint, taken from its last corner, so that each facet has its own
VARYING vec2 surf;  // the distance beyond the lapping waterline, and the phase of the ripples that run towards it

#ifdef VERTEX
in float _WaveTime;

const vec3 SHALLOWS = vec3(0.56, 0.90, 0.85);
const vec3 SHELF = vec3(0.184, 0.643, 0.769);
const vec3 DEEP = vec3(0.090, 0.376, 0.498);

void main()
{
    vec3 world = worldPosition();
    place(world);
    float offshore = a_Uv.x;
    float swell = sin(dot(world.xz, vec2(0.11, 0.19)) + _WaveTime * 0.7 + a_Uv.y * 6.28);
    color = mix(SHALLOWS, SHELF, smoothstep(-1.5, 8.0, offshore));
    color = mix(color, DEEP, smoothstep(3.0, 44.0, offshore));
    float glint = a_Uv.y < 0.12 ? pow(max(swell, 0.0), 12.0) : 0.0;
    shimmer = (color * 0.028 * swell + 0.035 * glint) * smoothstep(110.0, 60.0, offshore);

    float along = sin(world.x * 0.47 + world.z * 0.31) + sin(world.z * 0.59 - world.x * 0.23);
    surf = vec2(offshore + 0.2 * sin(_WaveTime * 1.1 + along * 1.5), offshore * 0.5 + _WaveTime * 0.16 + along * 0.16);
}
#else
const vec3 SAND = vec3(0.95, 0.86, 0.65);
const vec3 FOAM = vec3(0.97, 1.0, 1.0);

void main()
{
    float ripple = clamp(1.3 - abs(fract(surf.y) - 0.5) * 14.0, 0.0, 1.0) * max(0.7 - surf.x * 0.17, 0.0);
    float foam = max(clamp((0.55 - surf.x) * 8.0, 0.0, 0.92), ripple);
    vec3 sand = SAND * min(0.9 - surf.x * 0.12, 1.0);
    paint(vec4(mix(mix(color + shimmer, FOAM, foam), sand, clamp(-surf.x * 10.0, 0.0, 1.0)), 1.0));
}
#endif
