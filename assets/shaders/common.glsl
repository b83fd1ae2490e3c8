// Put before every shader. A shader is one file that holds both stages:
//
//     VARYING vec3 color;
//     #ifdef VERTEX
//     in vec4 _Color;
//     void main() { place(worldPosition()); color = vertexColor().rgb * _Color.rgb * light(worldNormal()); }
//     #else
//     void main() { paint(vec4(color, 1.0)); }
//     #endif
//
// A property is a float, vec2, vec3, vec4 or sampler2D, named as in the material, the property block or the global
// values. Declared as a vertex input (up to six), it travels with each instance, and everything that shares a mesh
// is one draw call. Declared as a uniform, it parts the draw calls by material and by property block.
//
// The game must run well without a graphics card: prefer work per vertex to work per pixel, and avoid discard.

uniform mat4 u_ViewProjection;
uniform vec3 u_CameraPosition;
uniform vec3 u_ToSun;
uniform float u_Time;       // game seconds
uniform float u_Quality;    // 0 low, 1 medium, 2 high
uniform vec2 u_PixelSize;   // the size of a pixel in the view

// Together they come to white on level ground, so that it shows the palette as written.
const vec3 SUN = vec3(0.62, 0.53, 0.36);
const vec3 SKY = vec3(0.55, 0.61, 0.72);
const vec3 BOUNCE = vec3(0.50, 0.46, 0.47);

// The light that falls on a surface with a unit normal.
vec3 light(vec3 normal)
{
    return mix(BOUNCE, SKY, normal.y * 0.5 + 0.5) + SUN * max(dot(normal, u_ToSun), 0.0);
}

float luminance(vec3 color)
{
    return dot(color, vec3(0.299, 0.587, 0.114));
}

// The cool grey of land that nobody has reached; enough colour is left to tell the biomes apart.
vec3 grayed(vec3 color, float amount)
{
    vec3 gray = (luminance(color) * 0.5 + 0.27) * vec3(0.96, 1.0, 1.05);
    return mix(color, gray, amount * 0.68);
}

#ifdef VERTEX

#define VARYING out

layout(location = 0) in vec3 a_Position;
layout(location = 1) in vec3 a_Normal;
layout(location = 2) in vec4 a_Color;
layout(location = 3) in vec2 a_Uv;
layout(location = 4) in vec3 a_Skin;    // two bones, and the second one's share out of 255
layout(location = 5) in mat3x4 a_LocalToWorld;
layout(location = 8) in vec4 a_Tint;

#ifdef SKINNED
layout(location = 9) in float a_FirstBone;
uniform samplerBuffer u_Bones;

mat3x4 bone(float number)
{
    int at = int(a_FirstBone + number) * 3;
    return mat3x4(texelFetch(u_Bones, at), texelFetch(u_Bones, at + 1), texelFetch(u_Bones, at + 2));
}

mat3x4 vertexToWorld()
{
    float share = a_Skin.z / 255.0;
    return bone(a_Skin.x) * (1.0 - share) + bone(a_Skin.y) * share;
}
#else
mat3x4 vertexToWorld()
{
    return a_LocalToWorld;
}
#endif

// Where the object stands.
vec3 worldOrigin()
{
    return vec4(0.0, 0.0, 0.0, 1.0) * a_LocalToWorld;
}

vec3 worldPosition()
{
    return vec4(a_Position, 1.0) * vertexToWorld();
}

vec3 worldNormal()
{
    return normalize(vec4(a_Normal, 0.0) * vertexToWorld());
}

vec4 vertexColor()
{
    return a_Color * a_Tint;
}

void place(vec3 world)
{
    gl_Position = u_ViewProjection * vec4(world, 1.0);
}

#else

#define VARYING in

out vec4 o_Color;

// Writes a pixel with straight alpha.
void paint(vec4 color)
{
    o_Color = color;
}

// Grades the colours of a finished picture and shades its corners, given a pixel of the screen. It is done as the
// picture is laid on the screen, once a pixel, rather than once for every fragment drawn over another.
vec3 finish(vec3 color)
{
    vec2 offCenter = gl_FragCoord.xy * u_PixelSize - 0.5;
    float corner = dot(offCenter, offCenter);
    return mix(vec3(luminance(color)), color, 1.07) * (1.02 - corner * corner * vec3(0.9, 0.75, 0.6));
}

#endif
