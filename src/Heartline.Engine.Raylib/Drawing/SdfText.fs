#version 330

// Signed-distance-field glyphs: the atlas holds the distance (uploaded as a single channel, read as red),
// 0.5 on the glyph edge. The edge is smoothed over +-smoothing distance units (about one screen pixel, given
// per vertex by the vertex shader), so every size draws sharp.
in vec2 fragTexCoord;
in vec4 fragColor;
in float fragSmoothing;

uniform sampler2D texture0;

out vec4 finalColor;

void main()
{
    float distance = texture(texture0, fragTexCoord).r;
    float alpha = smoothstep(0.5 - fragSmoothing, 0.5 + fragSmoothing, distance);
    finalColor = vec4(fragColor.rgb, fragColor.a * alpha);
}
