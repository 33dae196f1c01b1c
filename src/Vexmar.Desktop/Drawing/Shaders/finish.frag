// The rank finishes and the passing effects. Each finish keeps the light and dark of the paint beneath, so markings still show.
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
const float THINNEST_COAT = 0.25;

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

vec3 finish(vec3 n, vec3 matte, float rim)
{
    float lightness = sqrt(clamp(dot(paint.rgb, vec3(0.30, 0.59, 0.11)) * 1.2 - 0.16, 0.0, 1.0));
    vec3 hue = paint.rgb - dot(paint.rgb, vec3(0.333));
    vec3 p = rest / size;
#if defined(SILVER)
    return metal(n, lightness, rim, vec3(0.16, 0.19, 0.33), vec3(0.62, 0.68, 0.81), vec3(0.98, 1.0, 1.0)) + hue * 0.5;
#elif defined(GOLD)
    // Gilding takes on the paint beneath, so that a gold fox and a gold deer are still told apart.
    vec3 gold = metal(n, lightness, rim, vec3(0.42, 0.17, 0.03), vec3(0.98, 0.66, 0.09), vec3(1.0, 0.97, 0.62));
    return mix(gold, gold * (paint.rgb * 1.3 + 0.12), 0.5) + hue * 0.25;
#elif defined(CRYSTAL)
    // Three sets of parallel cuts through the normal break the round body into triangular facets.
    vec3 chance = scatter(floor(1.9 * vec3(n.y, 0.866 * n.x - 0.5 * n.y, -0.866 * n.x - 0.5 * n.y)) + 7.0);
    float lit = (0.42 + 0.16 * dot(n, sun.xyz) + 0.28 * chance.x) * mix(0.34, 1.25, lightness) + rim * rim * 0.35;
    vec3 ice = ramp(vec3(0.10, 0.16, 0.66), vec3(0.16, 0.72, 1.0), vec3(0.86, 1.0, 1.0), lit);
    // The animal's own paint shows through the ice, so that a crystal army is still a crowd of different animals.
    vec3 glass = mix(ice, paint.rgb * (0.55 + 0.75 * lit) + vec3(0.02, 0.06, 0.14), 0.5);
    return glass + vec3(0.18, -0.05, 0.05) * step(0.75, chance.y) + hue * 0.3 + glint(n) * 0.5 + stars(p * 5.0, 0.18);
#elif defined(GALAXY)
    vec3 swirl = sin(p.yzx * 7.0 + seconds * TURN * vec3(0.10, 0.07, 0.05));
    float cloud = 0.5 + 0.5 * sin(dot(p, vec3(5.0, 7.0, 4.0)) + 1.3 * (swirl.x + swirl.y));
    vec3 nebula = mix(vec3(0.20, 0.42, 1.0), vec3(1.0, 0.30, 0.80), 0.5 + 0.5 * swirl.z);
    float glow = (0.42 + 0.26 * cloud + 0.12 * dot(n, sun.xyz)) * mix(0.25, 1.45, lightness);
    vec3 night = ramp(vec3(0.05, 0.03, 0.20), vec3(0.33, 0.14, 0.72), nebula + 0.12, glow);
    return night + vec3(0.55, 0.55, 1.0) * rim * rim * 0.9 + stars(p * 9.0, 0.22) + glint(n) * 0.25;
#else
    return matte;
#endif
}

void main()
{
    vec3 n = normalize(facing);
    float rim = 1.0 - abs(n.z);
    vec3 matte = paint.rgb * mix(sunlight(n, sun.xyz), vec3(1.0), unlit);

    // Whole armies share a finish, so it is thin where the body faces the eye: each animal keeps its own colours.
    float coat = max(mix(THINNEST_COAT, 1.0, smoothstep(0.12, 0.55, rim)), glint(n));
    vec3 colour = mix(matte, finish(n, matte, rim), paint.a * coat) * tint.rgb;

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
