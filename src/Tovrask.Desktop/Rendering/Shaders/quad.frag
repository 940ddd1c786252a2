in vec2 uv;
in vec4 color;
out vec4 pixel;

uniform sampler2D Picture;
uniform vec4 Opening;   // x: the radius; yz: the size of the target in pixels

void main()
{
    pixel = color;
#ifdef TEXTURED
    pixel *= texture(Picture, uv);
#endif
#ifdef CRACK
    pixel *= clamp((Opening.x - length(uv - 0.5) * 1.4142) * 30.0, 0.0, 1.0);
#endif
#ifdef WIPE
    // Round whatever the window's shape, and 0.707 from the middle at its corners.
    pixel *= clamp(length(gl_FragCoord.xy - Opening.yz / 2.0) - Opening.x * length(Opening.yz) * 0.7071 + 1.0, 0.0, 1.0);
#endif
}
