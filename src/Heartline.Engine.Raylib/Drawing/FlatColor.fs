#version 330

// Untextured sprites (panels, fades, backdrops): the vertex colour as it is. Sampling raylib's 1 x 1 white
// texture gives the same picture, but a software rasteriser pays for the texture read on every pixel.
in vec2 fragTexCoord;
in vec4 fragColor;

out vec4 finalColor;

void main()
{
    finalColor = fragColor;
}
