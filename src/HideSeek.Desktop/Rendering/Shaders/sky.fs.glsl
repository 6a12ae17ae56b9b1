#version 330
// A gradient by the height of the view direction.
in vec3 fragPosition;
in vec3 fragNormal;
in vec4 fragColor;

uniform vec4 u_topColor;
uniform vec4 u_horizonColor;
uniform vec4 u_bottomColor;
uniform float u_exponent;
uniform vec3 u_viewPos;

out vec4 finalColor;

void main()
{
    float y = normalize(fragPosition - u_viewPos).y;
    vec3 color = y >= 0.0
        ? mix(u_horizonColor.rgb, u_topColor.rgb, pow(y, 1.0 / max(u_exponent, 0.01)))
        : mix(u_horizonColor.rgb, u_bottomColor.rgb, pow(-y, 0.5));
    finalColor = vec4(color, 1.0);
}
