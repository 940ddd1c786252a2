// Light and fog are worked out here, per corner: without a graphics card every instruction of a pixel counts.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 texCoord;
layout(location = 3) in vec4 vertexColor;

uniform mat4 Model;
uniform mat4 ViewProjection;
uniform mat4 SunProjection;
uniform vec4 Tint;
uniform vec4 Surface;      // x: how much it hides what is behind it; y: how much it is lit; zw: tiling
uniform vec4 BoxSize;
uniform vec4 SunDirection;
uniform vec4 Sunlight;
uniform vec4 Ambient;
uniform vec4 ToViewer;
uniform vec4 FogColor;
uniform vec4 FogRange;     // fog is depth * x + y

out vec4 color;
out float fog;
out vec2 uv;
out vec3 sunColor;
out vec3 sunPoint;

// An overlay is drawn by another program and must land on exactly the same depth.
invariant gl_Position;

const float SkyLight = 0.08;
const float FillLight = 0.17;
const float ShadowLift = 0.08;

void main()
{
    vec4 world = Model * vec4(position, 1.0);
    gl_Position = ViewProjection * world;
    fog = gl_Position.w * FogRange.x + FogRange.y;

    mat3 turn = mat3(Model);
    vec3 facing = normalize(turn * (normal / vec3(dot(turn[0], turn[0]), dot(turn[1], turn[1]), dot(turn[2], turn[2]))));
    vec3 soft = Ambient.rgb * (1.0 + SkyLight * facing.y + FillLight * max(dot(facing, ToViewer.xyz), 0.0) / Ambient.g);
    vec3 direct = Sunlight.rgb * max(-dot(facing, SunDirection.xyz), 0.0);

    vec4 base = vertexColor * Tint;
    base.rgb *= base.a;
    color = vec4(base.rgb * mix(vec3(1.0), soft, Surface.y), base.a * Surface.x);
    sunColor = base.rgb * direct * Surface.y;

#ifdef SHADOWED
    sunPoint = (SunProjection * vec4(world.xyz + facing * ShadowLift, 1.0)).xyz * 0.5 + 0.5;
#else
    color.rgb += sunColor;
#endif

#ifdef PLAIN
    color.rgb = mix(color.rgb, FogColor.rgb, clamp(fog, 0.0, 1.0));
#endif

    vec3 side = abs(normal);
    uv = texCoord * Surface.zw * (side.x > max(side.y, side.z) ? BoxSize.zy : side.y > side.z ? BoxSize.xz : BoxSize.xy);
}
