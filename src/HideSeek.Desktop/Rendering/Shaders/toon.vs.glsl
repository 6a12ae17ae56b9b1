#version 330
// Toon vertex stage: the main light's ramp and the rim are worked out per vertex (cheap on software
// GL; the meshes are low-poly and the ramp is soft), local lights per fragment.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;

uniform vec4 u_sColor;
uniform vec4 u_hColor;
uniform float u_rampThreshold;
uniform float u_rampSmooth;
uniform vec3 u_lightDir;      // the way the main light travels
uniform vec3 u_lightColor;    // colour x intensity, black when off
uniform vec3 u_ambient;
uniform vec3 u_viewPos;

out vec3 fragPosition;
out vec3 fragNormal;
out vec4 fragColor;
out vec3 fragLight;

void main()
{
    fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
    vec3 n = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    fragNormal = n;
    fragColor = vertexColor;

    float half_ = max(u_rampSmooth * 0.5, 0.001);
    float ramp = smoothstep(u_rampThreshold - half_, u_rampThreshold + half_, dot(n, -u_lightDir) * 0.5 + 0.5);
    vec3 light = u_lightColor * mix(u_sColor.rgb, u_hColor.rgb, ramp) * 0.66 + u_ambient * 0.38;
    // A soft rim keeps silhouettes readable from above.
    float facing = clamp(dot(n, normalize(u_viewPos - fragPosition)), 0.0, 1.0);
    float edge = 1.0 - facing;
    light += u_lightColor * (edge * edge * edge * 0.12);
    fragLight = light;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
