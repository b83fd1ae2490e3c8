// The layer over a selected, hovered or hunted territory: a wash of "_Color" that swells inwards by "_Height".

VARYING vec2 fromCenter;
flat VARYING vec4 color;
flat VARYING float reach;

#ifdef VERTEX
in vec4 _Color;
in float _Height;

const float RIVER_LEVEL = -0.12;

void main()
{
    vec3 world = worldPosition();
    fromCenter = a_Position.xz;
    world.y = max(world.y, RIVER_LEVEL);
    place(world + normalize(u_CameraPosition - world) * 0.15);
    color = _Color;
    reach = 1.6 + _Height * (1.5 + 0.25 * sin(u_Time * 3.0));
}
#else
const float HALF_WIDTH = 6.1237;

void main()
{
    vec2 away = abs(fromCenter);
    float inside = HALF_WIDTH - max(away.x, dot(away, vec2(0.5, 0.8660254)));
    float near = max(1.0 - inside / reach, 0.0);
    float rim = clamp((0.62 - inside) * 10.0, 0.0, 1.0);
    paint(vec4(color.rgb, min(color.a * (0.35 + 1.9 * near * near + 2.0 * rim), 1.0)));
}
#endif
