VARYING vec4 surface;       // the vertex colour, greyed and darkened at the foot
flat VARYING vec3 shade;    // the facet's sunlight, less what its glow takes, from its last corner
flat VARYING vec3 glow;

#ifdef VERTEX
in vec4 _Color;
in vec4 _Emission;
in float _Grayed;
in float _UniformScale;     // the model's scale in the world; read from its placement when not set

// Up to this height, in the model's own units, the ground keeps some of the sky off it.
const float FOOT_HEIGHT = 0.3;

float footShade(vec3 world)
{
    vec3 up = vec4(0.0, 1.0, 0.0, 0.0) * a_LocalToWorld;
    float scale = _UniformScale > 0.0 ? _UniformScale : length(up);
    float height = dot(world - worldOrigin(), normalize(up)) / scale;
    return mix(0.88, 1.0, min(abs(height) / FOOT_HEIGHT, 1.0));
}

void main()
{
    vec3 world = worldPosition();
    place(world);
    vec4 tinted = vertexColor() * _Color;
    vec3 sunlight = light(worldNormal());
    surface = vec4(grayed(tinted.rgb, _Grayed) * footShade(world), tinted.a);

    // The glow keeps a trace of the shading, so that a white-hot model still has a shape.
    vec3 glowing = _Emission.rgb * _Emission.a;
    shade = sunlight * (1.0 - glowing);
    glow = glowing * (0.8 + 0.2 * sunlight);
}
#else
void main()
{
    paint(vec4(surface.rgb * shade + glow, surface.a));
}
#endif
