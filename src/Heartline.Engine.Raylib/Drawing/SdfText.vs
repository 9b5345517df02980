#version 330

// Raylib's default vertex shader, except that each vertex brings its glyph's edge smoothing in the position's
// z (texts of every size then share one draw call); the glyphs themselves lie flat at z = 0.
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;

uniform mat4 mvp;

out vec2 fragTexCoord;
out vec4 fragColor;
out float fragSmoothing;

void main()
{
    fragTexCoord = vertexTexCoord;
    fragColor = vertexColor;
    fragSmoothing = vertexPosition.z;
    gl_Position = mvp * vec4(vertexPosition.xy, 0.0, 1.0);
}
