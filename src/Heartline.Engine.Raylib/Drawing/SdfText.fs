#version 330

// Signed-distance-field glyphs: the atlas holds the distance (uploaded as a single channel, read as red),
// 0.5 on the glyph edge. The edge is smoothed over +-smoothing distance units (about one screen pixel), so
// every size draws sharp.
in vec2 fragTexCoord;
in vec4 fragColor;

uniform sampler2D texture0;
uniform float smoothing;

out vec4 finalColor;

void main()
{
    float distance = texture(texture0, fragTexCoord).r;
    float alpha = smoothstep(0.5 - smoothing, 0.5 + smoothing, distance);
    finalColor = vec4(fragColor.rgb, fragColor.a * alpha);
}
