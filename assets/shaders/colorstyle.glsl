// The scene's colour style: the frame (in "_MainTex") through a filmic exposure curve whose strength is
// "_gain" (3 at rest, lower while looking into the sun), then saturation, a tint, a lift of the shadows and
// a vignette. The curve keeps black black and white white: (1 - e^(-g x)) / (1 - e^(-g)).
// SCREEN_GAIN is the plain screen pass: a straight gain in "_gain", no curve and no shadow lift.
// LOW_QUALITY (below High) draws the curve from a rational approximation.
// COPY shows the picture with the vignette alone, for a world camera that grades its own output (grade.glsl).
// SAMPLES (a count) reads a screen-sized picture kept with its anti-aliasing samples and averages them here,
// which is what resolving it first would give, without the resolve's extra pass over the screen; the renderer
// draws that form only into a target of the picture's size.
#ifdef SAMPLES
uniform sampler2DMS _MainTex;
#else
uniform sampler2D _MainTex;
#endif
uniform vec4 _MainTex_ST;
uniform float _gain;
uniform float _Exposure;
uniform float _Saturation;
uniform vec4 _Tint;
uniform vec4 _Shadows;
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

// 1 - e^(-y) as its [2/2] Pade form: within 0.02 of the exact curve over the picture's range, without the
// three exponentials a software rasteriser pays for on every screen pixel.
vec3 curve(vec3 y)
{
    return y / (1.0 + y * (0.5 + y / 12.0));
}

vec3 picture()
{
#ifdef SAMPLES
    // The picture has the target's size and the quad fills it: the pixel's own texel.
    ivec2 texel = ivec2(gl_FragCoord.xy);
    vec3 sum = vec3(0.0);
    for (int i = 0; i < SAMPLES; i++) sum += texelFetch(_MainTex, texel, i).rgb;
    return sum / float(SAMPLES);
#else
    return texture(_MainTex, uv).rgb;
#endif
}

void main()
{
    vec2 centred = uv - 0.5;
    float vignette = 1.0 - _Vignette * dot(centred, centred) * 2.0;
#ifdef COPY
    fragColor = vec4(picture() * vignette, 1.0);
#else
#ifdef SCREEN_GAIN
    vec3 color = picture() * _gain;
#else
    vec3 color = picture() * _Exposure;
    float g = max(_gain, 0.01);
#ifdef LOW_QUALITY
    color = curve(g * color) / curve(vec3(g));
#else
    color = (1.0 - exp(-g * color)) / (1.0 - exp(-g));
#endif
#endif
    float grey = dot(color, vec3(0.299, 0.587, 0.114));
    color = mix(vec3(grey), color, _Saturation) * _Tint.rgb;
#ifndef SCREEN_GAIN
    color = mix(_Shadows.rgb, vec3(1.0), color);
#endif
    fragColor = vec4(color * vignette, 1.0);
#endif
}
#endif
