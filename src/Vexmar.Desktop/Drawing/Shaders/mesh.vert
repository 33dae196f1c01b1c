// Everything is lit in the camera's space: x right, y up, z away from the eye.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 colour;
layout(location = 3) in float bone;

uniform vec4 projection[4];
uniform vec4 sun;

// One upload a mesh: its tint, its flash, (unlit, mirrored), then three rows of a matrix for each bone.
uniform vec4 body[3 + 3 * MAX_BONES];

#ifdef PLAIN
out vec4 shown;
#else
out vec4 paint;
out vec3 facing;
out vec3 rest;
#endif

void main()
{
    int first = 3 + 3 * int(bone);
    vec4 x = body[first], y = body[first + 1], z = body[first + 2];
    vec4 point = vec4(position, 1.0);
    vec3 seen = vec3(dot(x, point), dot(y, point), dot(z, point));
    gl_Position = seen.x * projection[0] + seen.y * projection[1] + seen.z * projection[2] + projection[3];

    // The cofactors keep normals true under squash and stretch.
    vec3 n = normalize(normal * mat3(cross(y.xyz, z.xyz), cross(z.xyz, x.xyz), cross(x.xyz, y.xyz))) * body[2].y;

#ifdef PLAIN
    vec4 tint = body[0], flash = body[1];
    vec3 lit = colour.rgb * tint.rgb * mix(sunlight(n, sun.xyz), vec3(1.0), body[2].x);
    shown = vec4(mix(min(lit, 1.0), flash.rgb, flash.a), 1.0) * tint.a;
#else
    paint = colour;
    facing = n;
    rest = position;
#endif
}
