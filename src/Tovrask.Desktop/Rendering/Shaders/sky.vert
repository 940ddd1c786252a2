layout(location = 0) in vec3 position;
layout(location = 3) in vec4 shares;   // r: of the zenith's colour; g: of the clouds'

uniform mat4 Model;
uniform mat4 ViewProjection;
uniform vec4 FogColor;
uniform vec4 Zenith;
uniform vec4 Clouds;

out vec3 color;

void main()
{
    // A direction, not a place: as deep as anything can be, so it is shaded only where nothing covers it.
    vec4 projected = ViewProjection * (Model * vec4(position, 0.0));
    gl_Position = vec4(projected.xy, projected.w * 0.9999995, projected.w);
    color = mix(mix(FogColor.rgb, Zenith.rgb, shares.r), Clouds.rgb, shares.g * Clouds.a);
}
