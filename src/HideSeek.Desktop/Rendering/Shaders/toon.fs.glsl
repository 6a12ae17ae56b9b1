#version 330
// Banded toon lighting: the main light and ambient come from the vertex stage; spot and point lights
// (dark maps) are added here so their pools of light stay round on large floor tiles.
in vec3 fragPosition;
in vec3 fragNormal;
in vec4 fragColor;
in vec3 fragLight;

uniform vec4 u_color;

#define MAX_LIGHTS 8
uniform int u_lightCount;
uniform vec4 u_lightPos[MAX_LIGHTS];    // xyz position, w range
uniform vec4 u_lightAxis[MAX_LIGHTS];   // xyz forward, w cos(half angle); -2 for point lights
uniform vec4 u_lightTint[MAX_LIGHTS];   // rgb colour x intensity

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
    vec3 light = fragLight;
    if (u_lightCount > 0)
    {
        vec3 n = normalize(fragNormal);
        for (int i = 0; i < u_lightCount; i++)
        {
            vec3 toLight = u_lightPos[i].xyz - fragPosition;
            float dist = length(toLight);
            vec3 l = toLight / max(dist, 0.0001);
            float fade = clamp(1.0 - dist / u_lightPos[i].w, 0.0, 1.0);
            fade *= fade;
            float cone = 1.0;
            if (u_lightAxis[i].w > -1.5)
                cone = smoothstep(u_lightAxis[i].w, u_lightAxis[i].w + 0.08, dot(-l, u_lightAxis[i].xyz));
            light += u_lightTint[i].rgb * fade * cone * (0.4 + 0.6 * clamp(dot(n, l) * 0.5 + 0.5, 0.0, 1.0));
        }
    }
    finalColor = vec4(floorShade(min(albedo.rgb * light, vec3(1.0)), fragPosition), albedo.a);
}
