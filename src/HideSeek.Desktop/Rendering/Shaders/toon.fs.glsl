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

#include "floor_shade.glsl"

out vec4 finalColor;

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
