#version 330
// Answer ring: a soft glowing band between _RadiusSizeInner and _RadiusSizeOuter, blurred over _BlurRange on
// both sides. Radii and blur are in quad units: 0 is the centre, 0.5 the middle of an edge (uv runs 0..1).
// _Color's rgb is the ring's colour and its alpha the ring's opacity.
in vec2 fragTexCoord;
in vec4 fragColor;
out vec4 finalColor;

uniform vec4 _Color;
uniform float _RadiusSizeInner;
uniform float _RadiusSizeOuter;
uniform float _BlurRange;

void main()
{
    float r = length(fragTexCoord - vec2(0.5));
    float inner = min(_RadiusSizeInner, _RadiusSizeOuter);
    float outer = max(_RadiusSizeInner, _RadiusSizeOuter);
    // Distance from the band: 0 inside it, growing on either side.
    float d = max(inner - r, r - outer);
    d = max(d, 0.0);
    float blur = max(_BlurRange, 0.002);
    float core = 1.0 - smoothstep(0.0, blur, d);
    // A wider, faint halo makes the ring glow rather than look drawn.
    float halo = (1.0 - smoothstep(0.0, blur * 3.0, d)) * 0.35;
    float a = clamp(core + halo, 0.0, 1.0) * _Color.a * fragColor.a;
    // Nothing beyond the quad's inscribed circle, so a stretched ring never shows the quad's corners.
    a *= 1.0 - smoothstep(0.48, 0.5, r);
    finalColor = vec4(_Color.rgb * fragColor.rgb, a);
}
