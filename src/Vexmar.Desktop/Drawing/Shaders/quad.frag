in vec2 spot;
in vec4 tint;
out vec4 pixel;

uniform sampler2D picture;

void main()
{
    pixel = texture(picture, spot) * tint;
}
