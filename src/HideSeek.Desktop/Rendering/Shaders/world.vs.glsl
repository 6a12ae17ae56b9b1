#version 330
// Shared by every world look: world-space position and normal for lighting.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
// Outline pass: push the hull out along the normal (world units); 0 otherwise.
uniform float u_extrude;

out vec3 fragPosition;
out vec3 fragNormal;
out vec4 fragColor;

void main()
{
    vec3 position = vertexPosition + vertexNormal * u_extrude;
    fragPosition = vec3(matModel * vec4(position, 1.0));
    fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
    fragColor = vertexColor;
    gl_Position = mvp * vec4(position, 1.0);
}
