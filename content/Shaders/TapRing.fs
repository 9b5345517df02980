#version 330
// Tap ring: a soft bright ring of radius _RadiusSize (world units) fading with _Alpha.
// The quad spans 2 * _QuadRadius world units; uv runs 0..1 across it.
in vec2 fragTexCoord;
in vec4 fragColor;
out vec4 finalColor;

uniform float _Alpha;
uniform float _RadiusSize;
uniform float _QuadRadius;

void main()
{
    float r = length(fragTexCoord - vec2(0.5)) * 2.0 * _QuadRadius;
    float width = max(2.0, _RadiusSize * 0.12);
    float ring = 1.0 - smoothstep(0.0, width, abs(r - _RadiusSize));
    float glow = (1.0 - smoothstep(0.0, width * 4.0, abs(r - _RadiusSize))) * 0.35;
    float a = clamp(ring + glow, 0.0, 1.0) * _Alpha * fragColor.a;
    finalColor = vec4(fragColor.rgb, a);
}
