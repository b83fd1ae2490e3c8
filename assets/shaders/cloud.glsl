// A cloud and, from the black copy of its quad, its shadow. It thins out wherever it would hide the game.

VARYING vec2 uv;
flat VARYING vec4 tint;

#ifdef VERTEX
const vec2 ISLAND_EXTENTS = vec2(56.0, 32.0);
const float SHADOW_HEIGHT = 2.4;   // over the highest ground and the top of a fight's stage, never level with either

void main()
{
    vec3 world = worldPosition();
    vec3 center = worldOrigin();
    vec3 sight = center - u_CameraPosition;
    vec2 behind = abs(center.xz - sight.xz * center.y / min(sight.y, -1.0)) - ISLAND_EXTENTS;
    float cover = mix(0.16, 0.9, smoothstep(-2.0, 10.0, max(behind.x, behind.y))) * smoothstep(-22.0, -50.0, sight.y);

    bool isShadow = a_Color.r == 0.0;
    tint = isShadow ? vec4(0.03, 0.1, 0.2, 0.085) : vec4(vec3(1.08), cover);
    if (isShadow)
        world = vec3(world.x - u_ToSun.x * 5.0, SHADOW_HEIGHT, world.z - u_ToSun.z * 5.0);
    place(tint.a > 0.0 ? world : center);
    uv = a_Uv;
}
#else
uniform sampler2D _Shape;

void main()
{
    paint(texture(_Shape, uv) * tint);
}
#endif
