// The rank finishes and the passing effects.
in vec4 paint;
in vec3 facing;
in vec3 rest;
out vec4 pixel;

uniform vec4 sun;
uniform vec4 surface[5];

#define tint surface[0]
#define flash surface[1]
#define sheen surface[2].x
#define stealth surface[2].y
#define unlit surface[2].z
#define seconds surface[2].w
#define flow surface[3].xy
#define flowing surface[3].z
#define bottom surface[4].x
#define height surface[4].y
#define size surface[4].z

const float TURN = 6.2831853;
// Where on the way from the middle of the body (0) to its outline (1) the finish's band fades in.
const float EDGE_FROM = 0.3, EDGE_TO = 0.72;

vec3 ramp(vec3 dark, vec3 middle, vec3 light, float t)
{
    return mix(mix(dark, middle, clamp(t * 2.0, 0.0, 1.0)), light, clamp(t * 2.0 - 1.0, 0.0, 1.0));
}

float glint(vec3 n)
{
    return smoothstep(0.955, 0.98, dot(n, vec3(-0.36, 0.48, -0.80)));
}

vec3 scatter(vec3 cell)
{
    vec3 p = fract(cell * vec3(0.1031, 0.1030, 0.0973));
    p += dot(p, p.yxz + 33.33);
    return fract((p.xxy + p.yxx) * p.zyx);
}

// Twinkling points fixed to the body.
float stars(vec3 p, float radius)
{
    vec3 chance = scatter(floor(p));
    float twinkle = abs(fract(seconds * 0.5 + chance.x) * 2.0 - 1.0);
    return (1.0 - smoothstep(0.35, 1.0, length(fract(p) - 0.3 - 0.4 * chance) / radius)) * (0.6 + 0.8 * twinkle);
}

// Polished metal mirrors a bright sky, a dark horizon and a glow off the ground.
vec3 metal(vec3 n, float lightness, float rim, vec3 dark, vec3 middle, vec3 light)
{
    float up = n.y * 0.8 - n.x * 0.4 - n.z * 0.5;
    float mirrored = 0.36 + 0.26 * smoothstep(0.05, 0.3, up) + 0.2 * smoothstep(0.6, 0.95, up) + 0.32 * smoothstep(0.1, 0.6, -up);
    return ramp(dark, middle, light, mirrored * mix(0.18, 1.27, lightness) + rim * rim * 0.15) + glint(n) * 0.7;
}

// A finish is an accent on the animal's own paint: its light, its shade and its colours stay, so that every species in an army of
// one rank still reads as itself. The finish shows in glints, in a band along the outline and in the colour of the shade.
vec3 finish(vec3 n, vec3 matte, float rim, float edge)
{
    float lit = dot(n, sun.xyz);
    float lightness = sqrt(clamp(dot(paint.rgb, vec3(0.30, 0.59, 0.11)) * 1.2 - 0.16, 0.0, 1.0));
    vec3 p = rest / size;
    // How a polished surface mirrors the sky above and the ground below, for the paint to shine with.
    float up = n.y * 0.8 - n.x * 0.4 - n.z * 0.5;
    float polish = 0.78 + 0.3 * smoothstep(0.1, 0.5, up) - 0.16 * smoothstep(-0.1, -0.5, up);
#if defined(SILVER)
    // Steel rather than frost: dark paint gives dark chrome, and the band keeps its contrast, so that silver never reads as glass.
    vec3 chrome = metal(n, mix(0.35, 0.75, lightness), rim, vec3(0.09, 0.10, 0.14), vec3(0.52, 0.54, 0.60), vec3(1.0));
    vec3 body = matte * polish * vec3(0.96, 0.98, 1.03);
    return mix(body, chrome, edge * 0.8) + glint(n) * 0.9;
#elif defined(GOLD)
    vec3 gilt = metal(n, 0.75, rim, vec3(0.48, 0.22, 0.02), vec3(1.0, 0.72, 0.12), vec3(1.0, 0.97, 0.66));
    vec3 body = matte * polish * vec3(1.08, 1.0, 0.84);
    return mix(body, gilt, edge * 0.85) + glint(n) * vec3(1.0, 0.9, 0.5);
#elif defined(CRYSTAL)
    // Three sets of parallel cuts through the normal break the round body into triangular facets.
    vec3 chance = scatter(floor(1.9 * vec3(n.y, 0.866 * n.x - 0.5 * n.y, -0.866 * n.x - 0.5 * n.y)) + 7.0);
    float shine = 0.42 + 0.16 * lit + 0.28 * chance.x + rim * rim * 0.35;
    vec3 ice = ramp(vec3(0.10, 0.20, 0.70), vec3(0.25, 0.78, 1.0), vec3(0.90, 1.0, 1.0), shine);
    vec3 body = matte * (0.8 + 0.4 * chance.x) * vec3(0.9, 0.98, 1.1);
    return mix(body, ice, edge * 0.9) + glint(n) * 0.6 + stars(p * 5.0, 0.16);
#elif defined(GALAXY)
    vec3 swirl = sin(p.yzx * 7.0 + seconds * TURN * vec3(0.10, 0.07, 0.05));
    float cloud = 0.5 + 0.5 * sin(dot(p, vec3(5.0, 7.0, 4.0)) + 1.3 * (swirl.x + swirl.y));
    vec3 nebula = mix(vec3(0.20, 0.42, 1.0), vec3(1.0, 0.30, 0.80), 0.5 + 0.5 * swirl.z);
    vec3 night = ramp(vec3(0.05, 0.03, 0.22), vec3(0.36, 0.16, 0.76), nebula + 0.12, 0.45 + 0.35 * cloud + 0.12 * lit);
    vec3 body = matte * mix(vec3(0.78, 0.72, 1.0), vec3(1.0), smoothstep(-0.2, 0.6, lit));
    return mix(body, night, edge * 0.92) + vec3(0.55, 0.55, 1.0) * rim * rim * edge * 0.5 + stars(p * 9.0, 0.2) * 0.8
        + glint(n) * 0.3;
#else
    return matte;
#endif
}

void main()
{
    vec3 n = normalize(facing);
    float rim = 1.0 - abs(n.z);
    vec3 matte = paint.rgb * mix(sunlight(n, sun.xyz), vec3(1.0), unlit);

    // The band along the outline; fine details such as eyes take no finish at all.
    float edge = smoothstep(EDGE_FROM, EDGE_TO, rim);
    vec3 colour = mix(matte, finish(n, matte, rim, edge), paint.a) * tint.rgb;

#ifdef EFFECTS
    vec2 along = (vec2(rest.x, rest.z + rest.y) - flow) * TURN;
    colour += flowing * 0.13 * smoothstep(0.45, 0.9, sin(along.y + 0.9 * sin(along.x)));

    float band = (rest.y - bottom) / height - mix(-0.25, 1.25, sheen);
    colour += 0.75 * (1.0 - smoothstep(0.0, 0.22, abs(band)));
#endif

    colour = mix(min(colour, 1.0), vec3(0.80, 0.92, 1.0), stealth * (0.25 + 0.75 * rim));
    float opacity = tint.a * mix(1.0, 0.22 + 0.75 * rim * rim, stealth);
    pixel = vec4(mix(colour, flash.rgb, flash.a), 1.0) * opacity;
}
