// A retreating predator's arrow: revealed from its tail by _Progress, with chevrons that _Offset scrolls.

VARYING vec4 color;
VARYING vec2 stripe;    // along the chevrons, and across the arrow
VARYING float shown;

#ifdef VERTEX
in float _Progress;
in float _Offset;

void main()
{
    place(worldPosition());
    color = vertexColor();
    stripe = vec2((a_Uv.x + _Offset) * 5.0, a_Uv.y);
    shown = (_Progress * 1.06 - a_Uv.x) * 20.0;
}
#else
void main()
{
    float chevron = smoothstep(0.26, 0.32, abs(fract(stripe.x + abs(stripe.y) * 0.35) - 0.5));
    paint(vec4(mix(color.rgb, vec3(1.0, 0.93, 0.84), chevron * 0.8), color.a * clamp(shown, 0.0, 1.0)));
}
#endif
