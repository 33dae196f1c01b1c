// Most of the picture comes through here, often without a GPU: all the work is done per vertex.
in vec4 shown;
out vec4 pixel;

void main()
{
    pixel = shown;
}
