layout(location = 0) in vec3 position;

uniform mat4 Model;
uniform mat4 ViewProjection;

void main()
{
    gl_Position = ViewProjection * (Model * vec4(position, 1.0));
}
