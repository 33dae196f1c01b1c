layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 colour;

uniform vec4 projection[4];

out vec2 spot;
out vec4 tint;

void main()
{
    gl_Position = position.x * projection[0] + position.y * projection[1] + position.z * projection[2] + projection[3];
    spot = uv;
    tint = colour;
}
