vec3 sunlight(vec3 normal, vec3 toSun)
{
    return mix(vec3(0.60, 0.58, 0.76), vec3(1.06, 1.03, 0.97), smoothstep(-0.15, 0.55, dot(normal, toSun)));
}
