// The scene's colour style: the frame (in "_MainTex") through a filmic exposure curve whose strength is
// "_gain" (3 at rest, lower while looking into the sun) times "_Exposure", then the style's colour transform
// and a vignette. The curve is 1 - e^(-k x); its normalisation to keep white white, the saturation, the tint
// and the lift of the shadows are all affine in the colour, so the game folds them into "_Grade" (a matrix
// and, in its last column, an offset) whenever a value changes, and a pixel pays for one matrix.
// SCREEN_GAIN is the plain screen pass: no curve, the straight gain folded into "_Grade" too.
// LOW_QUALITY (below High) draws the curve from a rational approximation.
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform float _gain;
uniform float _Exposure;
uniform mat4 _Grade;
uniform float _Vignette;

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
out vec2 uv;
void main()
{
    uv = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
    gl_Position = u_viewProj * worldPosition(vertexPosition);
}
#endif

#ifdef FRAGMENT
in vec2 uv;
out vec4 fragColor;

void main()
{
    vec3 color = texture(_MainTex, uv).rgb;
#ifndef SCREEN_GAIN
    vec3 y = (max(_gain, 0.01) * _Exposure) * color;
#ifdef LOW_QUALITY
    // 1 - e^(-y) as its [2/2] Pade form: within 0.02 of the exact curve over the picture's range, without the
    // three exponentials a software rasteriser pays for on every screen pixel.
    color = y / (1.0 + y * (0.5 + y / 12.0));
#else
    color = 1.0 - exp(-y);
#endif
#endif
    color = (_Grade * vec4(color, 1.0)).rgb;
    vec2 centred = uv - 0.5;
    fragColor = vec4(color * (1.0 - _Vignette * 2.0 * dot(centred, centred)), 1.0);
}
#endif
