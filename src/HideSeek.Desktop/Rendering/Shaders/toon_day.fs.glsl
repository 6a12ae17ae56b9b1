#version 330
// The toon look with no spot or point lights in the frame: everything comes from the vertex stage,
// so only the colour, light and position (for the floor shade) are interpolated (the cheapest fragment
// on software GL).
in vec3 fragPosition;
in vec4 fragColor;
in vec3 fragLight;

uniform vec4 u_color;

// The floor shade: everything below its height within its square is darkened towards its colour.
uniform vec4 u_shadeColor;  // rgb, and alpha for how much (0: no shade)
uniform vec4 u_shadePlace;  // xyz centre, w half the side

out vec4 finalColor;

vec3 floorShade(vec3 color, vec3 position)
{
    vec3 d = position - u_shadePlace.xyz;
    bool under = u_shadeColor.a > 0.0 && d.y < 0.0 && max(abs(d.x), abs(d.z)) < u_shadePlace.w;
    return under ? mix(color, u_shadeColor.rgb, u_shadeColor.a) : color;
}

void main()
{
    vec4 albedo = u_color * fragColor;
    finalColor = vec4(floorShade(min(albedo.rgb * fragLight, vec3(1.0)), fragPosition), albedo.a);
}
