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

// The floor shade: everything below its height within its square is darkened towards its colour.
uniform vec4 u_shadeColor;  // rgb, and alpha for how much (0: no shade)
uniform vec4 u_shadePlace;  // xyz centre, w half the side

out vec4 finalColor;

void main()
{
    float y = normalize(fragPosition - u_viewPos).y;
    vec3 color = y >= 0.0
        ? mix(u_horizonColor.rgb, u_topColor.rgb, pow(y, 1.0 / max(u_exponent, 0.01)))
        : mix(u_horizonColor.rgb, u_bottomColor.rgb, pow(-y, 0.5));
    // The sky seen through the shade's square: where the view ray meets the shade's height.
    vec3 dir = normalize(fragPosition - u_viewPos);
    if (u_shadeColor.a > 0.0 && dir.y < 0.0)
    {
        vec3 hit = u_viewPos + dir * ((u_shadePlace.y - u_viewPos.y) / dir.y);
        if (max(abs(hit.x - u_shadePlace.x), abs(hit.z - u_shadePlace.z)) < u_shadePlace.w) color = mix(color, u_shadeColor.rgb, u_shadeColor.a);
    }
    finalColor = vec4(color, 1.0);
}
