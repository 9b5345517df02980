#version 330
// Noise overlay: scrolling static split into horizontal bands.
// _Alpha: overall strength. _SplitRatio: number of bands (more bands = finer tearing).
// _HiddenAlpha: share of bands blanked out. _Speed: scroll speed. _Time: seconds (set by the renderer).
in vec2 fragTexCoord;
in vec4 fragColor;
out vec4 finalColor;

uniform float _Alpha;
uniform float _SplitRatio;
uniform float _HiddenAlpha;
uniform float _Speed;
uniform float _Time;

float hash(vec2 p)
{
    p = fract(p * vec2(443.897, 441.423));
    p += dot(p, p.yx + 19.19);
    return fract((p.x + p.y) * p.x);
}

void main()
{
    float bands = max(1.0, abs(_SplitRatio));
    float band = floor(fragTexCoord.y * bands);
    float t = floor(_Time * max(_Speed, 0.0));
    // Each band slides sideways by its own amount every tick: a torn, scrolling static.
    float shift = hash(vec2(band, t)) * 0.25;
    vec2 cell = floor(vec2((fragTexCoord.x + shift) * 320.0, fragTexCoord.y * 568.0));
    float grain = hash(cell + vec2(t * 7.0, t * 3.0));
    float hidden = step(hash(vec2(band * 1.7, t + 3.0)), _HiddenAlpha);
    float level = mix(grain, 0.0, hidden);
    float scan = 0.85 + 0.15 * sin(fragTexCoord.y * bands * 3.14159);
    finalColor = vec4(vec3(level * scan), clamp(_Alpha * fragColor.a * (0.35 + 0.65 * level), 0.0, 1.0));
}
