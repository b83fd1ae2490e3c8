VARYING vec2 offCenter;

#ifdef VERTEX
void main()
{
    float size = length(vec4(1.0, 0.0, 0.0, 0.0) * a_LocalToWorld);
    vec3 world = worldPosition() - vec3(u_ToSun.x, 0.0, u_ToSun.z) * size * 0.2;

    // Sliding towards the eye leaves the picture as it is, and lifts the shadow clear of sloping ground.
    place(world + normalize(u_CameraPosition - world) * size * 0.15);
    offCenter = a_Uv * 2.0 - 1.0;
}
#else
void main()
{
    float cover = max(1.0 - dot(offCenter, offCenter), 0.0);
    o_Color = vec4(0.05, 0.11, 0.2, cover * cover * 0.5);
}
#endif
