// The floor shade: everything below its height within its square is darkened towards its colour.
uniform vec4 u_shadeColor;  // rgb, and alpha for how much (0: no shade)
uniform vec4 u_shadePlace;  // xyz centre, w half the side

vec3 floorShade(vec3 color, vec3 position)
{
    vec3 d = position - u_shadePlace.xyz;
    bool under = u_shadeColor.a > 0.0 && d.y < 0.0 && max(abs(d.x), abs(d.z)) < u_shadePlace.w;
    return under ? mix(color, u_shadeColor.rgb, u_shadeColor.a) : color;
}
