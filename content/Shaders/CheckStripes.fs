#version 330

// Engine check: vertical stripes alternating between two colours, _Stripes bands across the quad.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform vec4 _ColorA;
uniform vec4 _ColorB;
uniform float _Stripes;

out vec4 finalColor;

void main()
{
    float band = floor(fragTexCoord.x * _Stripes);
    vec4 color = mod(band, 2.0) < 0.5 ? _ColorA : _ColorB;
    finalColor = color * fragColor;
}
