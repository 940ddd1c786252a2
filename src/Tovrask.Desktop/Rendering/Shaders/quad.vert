layout(location = 0) in vec3 position;
layout(location = 2) in vec2 texCoord;
layout(location = 3) in vec4 vertexColor;

uniform mat4 ViewProjection;

out vec2 uv;
out vec4 color;

void main()
{
    gl_Position = ViewProjection * vec4(position, 1.0);
    uv = texCoord;
    color = vertexColor;
}
