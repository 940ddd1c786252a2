in vec4 color;
in float fog;
out vec4 pixel;

uniform vec4 FogColor;

#if defined(TEXTURED) || defined(CRACK)
in vec2 uv;
uniform sampler2D Picture;
uniform vec4 Opening;
#endif

#ifdef SHADOWED
in vec3 sunColor;
in vec3 sunPoint;
uniform sampler2D ShadowMap;

float sunshine()
{
    vec2 fromMiddle = abs(sunPoint.xy - 0.5);
    float faded = clamp(max(fromMiddle.x, fromMiddle.y) * 12.5 - 5.0, 0.0, 1.0);
    if (faded == 1.0)
        return 1.0;

    vec2 texel = sunPoint.xy * vec2(textureSize(ShadowMap, 0)) - 0.5;
    ivec2 corner = ivec2(texel);
    vec4 lit = step(min(sunPoint.z, 1.0) - 0.0002, vec4(
        texelFetch(ShadowMap, corner, 0).r, texelFetch(ShadowMap, corner + ivec2(1, 0), 0).r,
        texelFetch(ShadowMap, corner + ivec2(0, 1), 0).r, texelFetch(ShadowMap, corner + ivec2(1, 1), 0).r));
    vec2 rows = mix(lit.xz, lit.yw, fract(texel.x));
    return max(mix(rows.x, rows.y, fract(texel.y)), max(faded, 0.25));
}
#endif

void main()
{
    vec4 surface = color;
#ifdef SHADOWED
    surface.rgb += sunColor * sunshine();
#endif
#ifdef CRACK
    float inside = (Opening.x - length(uv - 0.5) * 1.4142) * 30.0;
    if (inside <= 0.0)
        discard;

    surface *= min(inside, 1.0);
#endif
#ifdef TEXTURED
    surface *= texture(Picture, uv);
#endif
#ifdef PLAIN
    pixel = vec4(color.rgb, 1.0);
#else
    pixel = vec4(mix(surface.rgb, FogColor.rgb * surface.a, clamp(fog, 0.0, 1.0)), surface.a);
#endif
}
