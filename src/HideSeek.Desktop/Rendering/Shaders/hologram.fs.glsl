#version 330
// See-through glow brighter towards the silhouette; the outline pass draws only the pushed-out back faces.
in vec3 fragPosition;
in vec3 fragNormal;
in vec4 fragColor;

uniform vec4 u_color;
uniform vec4 u_hologramColor;   // high dynamic range
uniform float u_ndvMin;
uniform float u_ndvMax;
uniform vec3 u_viewPos;
uniform int u_outlinePass;
uniform float u_time;

out vec4 finalColor;

vec3 toneMap(vec3 hdr) { return vec3(1.0) - exp(-hdr); }

void main()
{
    if (u_outlinePass == 1)
    {
        if (gl_FrontFacing) discard;
        finalColor = vec4(toneMap(u_hologramColor.rgb * 0.6), 0.9);
        return;
    }
    vec3 n = normalize(fragNormal);
    float ndv = abs(dot(n, normalize(u_viewPos - fragPosition)));
    float glow = smoothstep(u_ndvMin, max(u_ndvMax, u_ndvMin + 0.001), 1.0 - ndv);
    // Faint scan lines so the look reads as a hologram, not as glass.
    float scan = 0.85 + 0.15 * sin(fragPosition.y * 40.0 - u_time * 6.0);
    vec3 color = toneMap(u_hologramColor.rgb * (0.18 + glow) * scan) * fragColor.rgb * u_color.rgb;
    float alpha = clamp(0.2 + glow * 0.9, 0.0, 1.0) * min(u_hologramColor.a, 1.0);
    finalColor = vec4(color, alpha);
}
