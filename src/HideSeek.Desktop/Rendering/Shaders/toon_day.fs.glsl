#version 330
// The toon look with no spot or point lights in the frame: everything comes from the vertex stage,
// so only the colour and light are interpolated (the cheapest fragment on software GL).
in vec4 fragColor;
in vec3 fragLight;

uniform vec4 u_color;

out vec4 finalColor;

void main()
{
    vec4 albedo = u_color * fragColor;
    finalColor = vec4(min(albedo.rgb * fragLight, vec3(1.0)), albedo.a);
}
