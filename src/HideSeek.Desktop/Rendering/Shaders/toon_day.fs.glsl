#version 330
// The toon look with no spot or point lights in the frame: everything comes from the vertex stage,
// so only the colour, light and position (for the floor shade) are interpolated (the cheapest fragment
// on software GL).
in vec3 fragPosition;
in vec4 fragColor;
in vec3 fragLight;

uniform vec4 u_color;

#include "floor_shade.glsl"

out vec4 finalColor;

void main()
{
    vec4 albedo = u_color * fragColor;
    finalColor = vec4(floorShade(min(albedo.rgb * fragLight, vec3(1.0)), fragPosition), albedo.a);
}
