// The combat stage. A vertex's alpha is the share of its own colour; the rest is that of the biome.

VARYING vec3 color;
flat VARYING vec3 sunlight;     // from a facet's last corner, whose normal is the facet's

#ifdef VERTEX
in vec4 _Layer;

const mat4x3 BIOMES = mat4x3(0.56, 0.54, 0.53, 0.55, 0.75, 0.39, 0.86, 0.91, 0.93, 0.90, 0.77, 0.51);

void main()
{
    place(worldPosition());
    color = a_Color.rgb * mix(BIOMES * _Layer, vec3(1.0), a_Color.a);
    sunlight = light(worldNormal());
}
#else
void main()
{
    paint(vec4(color * sunlight, 1.0));
}
#endif
