// The island's land. Colour and light are settled once for each facet; only rivers and outlines are drawn by the pixel.

const float HALF_WIDTH = 6.1237;    // from a territory's centre to its sides
const float RIVER_LEVEL = -0.12;

// How far inside its territory a point lies, given where it is from the centre.
float insideBy(vec2 fromCenter)
{
    vec2 away = abs(fromCenter);
    return HALF_WIDTH - max(away.x, dot(away, vec2(0.5, 0.8660254)));
}

flat VARYING vec3 land;
flat VARYING vec3 water;
flat VARYING vec4 outline;
flat VARYING vec4 glow;
flat VARYING vec3 strokes;  // the outline's half width, 1 over the glow's reach, and pixels to a unit
VARYING vec3 spot;          // from the territory's centre, then the depth under the rivers' surface

#ifdef VERTEX
uniform sampler2D TexLayers;

// Four vectors to each territory of the island and one more row for the shore, found by the number in the red of each
// vertex's colour: its own biome (all zero on the shore), its outline, the glow along its border, and then its
// centre's x and z, the glow's reach and how grey it is. The game fills in as many rows as it has.
const int ROWS = 48;
uniform vec4 _Territories[4 * ROWS];

const float BLEND_WIDTH = 2.1;

// Each biome runs from the colour of its hollows to that of its rises.
vec3 biomeColor(vec3 weights, float rise)
{
    vec3 color = mix(vec3(0.86, 0.73, 0.47), vec3(0.94, 0.84, 0.60), rise);
    color = mix(color, mix(vec3(0.46, 0.70, 0.37), vec3(0.64, 0.80, 0.42), rise), weights.g);
    color = mix(color, mix(vec3(0.74, 0.84, 0.88), vec3(0.88, 0.92, 0.94), rise), weights.b);
    return mix(color, mix(vec3(0.49, 0.47, 0.46), vec3(0.63, 0.60, 0.57), rise), weights.r);
}

// Desert is the base. The other biomes cover their own territories and reach a ragged way into their neighbours.
vec3 biomeWeights(vec3 own, float inside, float chance, bool isShore)
{
    vec3 painted = textureLod(TexLayers, a_Uv, 0.0).rgb;
    if (isShore)
        return smoothstep(0.3, 0.75, painted + (chance - 0.5) * 0.08);
    float reach = smoothstep(BLEND_WIDTH, -0.8, inside + (chance - 0.5) * 1.2);
    return max(own, smoothstep(0.5, 0.95, painted) * reach);
}

void main()
{
    int row = 4 * min(int(a_Color.r * 255.0 + 0.5), ROWS - 1);
    vec4 layer = _Territories[row];
    vec4 centreReachGray = _Territories[row + 3];
    vec3 world = worldPosition();
    vec3 normal = worldNormal();
    bool isShore = layer == vec4(0.0);
    spot = isShore ? vec3(0.0, 0.0, -1.0) : vec3(world.xz - centreReachGray.xy, RIVER_LEVEL - world.y);

    // A bed is drawn just under the surface, so that the water lies flat without a mesh of its own.
    place(isShore ? world : vec3(world.x, max(world.y, RIVER_LEVEL - 0.25), world.z));

    // No two facets slope alike, which makes the normal a handy source of chance.
    float chance = fract(sin(dot(normal.xz, vec2(912.9, 578.3))) * 437.5);
    float drifts = sin(world.x * 0.5 + world.z * 0.8 + 2.0 * sin(world.x * 0.31 - world.z * 0.2));
    float rise = clamp(0.1 + world.y * 0.4 + drifts * 0.14 + (chance - 0.5) * 0.35, 0.0, 1.0);
    vec3 color = biomeColor(biomeWeights(layer.rgb, insideBy(spot.xy), chance, isShore), rise);
    float gray = centreReachGray.w;
    land = grayed(color, gray) * light(normalize(normal * vec3(1.3, 1.0, 1.3)));
    water = grayed(vec3(0.31, 0.70, 0.85), gray * 0.6) * (1.0 + 0.035 * sin(u_Time * 1.6 + chance * 6.28));

    outline = _Territories[row + 1];
    glow = _Territories[row + 2];
    float reach = centreReachGray.z;
    float pixels = 0.9 / (u_PixelSize.y * distance(world, u_CameraPosition));
    strokes = vec3(0.06 + 0.085 * reach, 1.0 / (0.3 + reach), pixels);
}
#else
const float OUTLINE_INSET = 0.3;

void main()
{
    vec3 river = mix(water + 0.24, water * (1.04 - 0.2 * spot.z), min(spot.z * 5.0, 1.0));
    vec3 color = mix(land, river, clamp(spot.z / (fwidth(spot.z) + 1e-5) + 0.5, 0.0, 1.0));

    float inside = insideBy(spot.xy);
    float near = max(1.0 - inside * strokes.y, 0.0);
    color = mix(color, glow.rgb, glow.a * near);

    // A dark seam marks every border, and widens under an outline to set that off from snow and sand.
    float seam = outline.a > 0.0 ? OUTLINE_INSET + strokes.x + 0.06 : 0.04;
    color *= 1.0 - 0.27 * clamp((seam - inside) * strokes.z + 0.8, 0.0, 1.0);
    float line = clamp((strokes.x - abs(inside - OUTLINE_INSET)) * strokes.z + 0.5, 0.0, 1.0);
    paint(vec4(mix(color, outline.rgb, outline.a * line), 1.0));
}
#endif
