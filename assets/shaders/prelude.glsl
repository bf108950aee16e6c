// Goes before every packaged shader. The engine's coordinates are used as they are: y up, left-handed;
// the backend's view-projection holds the mirroring the GPU needs.
uniform mat4 u_viewProj;
uniform vec3 u_cameraPos;
uniform vec3 u_cameraRight;
uniform vec3 u_cameraUp;
// (game seconds, unscaled seconds, frame step, 0)
uniform vec4 u_time;
// Direction toward the sun, its colour times intensity, and the ambient light.
uniform vec3 u_sunDir;
uniform vec3 u_sunColor;
uniform vec3 u_ambient;
// (mode: 0 none, 1 linear, 2 exponential, 3 exponential squared; start; end; density)
uniform vec4 u_fogColor;
uniform vec4 u_fogParams;
// Interface fades: a button's material (or the global) scales the alpha of unlit and text surfaces.
uniform float _buttonAlpha;

#ifdef VERTEX
// Per drawn object (one instance of an instanced call): its world matrix by rows, its "_Color", and
// ("_Damage", the texture offset of "_MainTex", 0).
layout(location = 8) in vec4 instanceRow0;
layout(location = 9) in vec4 instanceRow1;
layout(location = 10) in vec4 instanceRow2;
layout(location = 11) in vec4 instanceRow3;
layout(location = 12) in vec4 instanceColor;
layout(location = 13) in vec4 instanceValues;

vec4 worldPosition(vec3 p)
{
    return mat4(instanceRow0, instanceRow1, instanceRow2, instanceRow3) * vec4(p, 1.0);
}

// The cofactor matrix carries normals under any scale without an inverse per vertex.
vec3 worldNormal(vec3 n)
{
    vec3 c0 = instanceRow0.xyz, c1 = instanceRow1.xyz, c2 = instanceRow2.xyz;
    return mat3(cross(c1, c2), cross(c2, c0), cross(c0, c1)) * n * sign(dot(c0, cross(c1, c2)));
}

// Texture coordinates scaled by the shared "_ST" and moved by the object's own offset.
vec2 objectUv(vec2 uv, vec4 scaleOffset)
{
    return uv * scaleOffset.xy + instanceValues.yz;
}

// The sky's layers are drawn after the opaque world at the far plane: the depth test then leaves them only
// the pixels nothing nearer covered, as if they were drawn first, without shading the rest.
vec4 atFarPlane(vec4 clip)
{
    return clip.xyww;
}
#endif

// The fog comes compiled in, because a software rasteriser runs every side of a branch on a uniform: the renderer
// defines FOG_MODE from the render settings (0 none, 1 linear, 2 exponential, 3 exponential squared) and FOG_SUN
// and FOG_HEIGHT when the weather sets its sun-side colour ("_ColorFogSun") and thicker air in the lowest
// "_FogHeight" units.
#ifndef FOG_MODE
#define FOG_MODE 1
#endif
uniform vec4 _ColorFogSun;
uniform float _FogHeight;

float fogFactor(float d)
{
#if FOG_MODE == 1
    return clamp((d - u_fogParams.y) * (1.0 / max(u_fogParams.z - u_fogParams.y, 0.001)), 0.0, 1.0);
#elif FOG_MODE == 2
    return 1.0 - exp2(-1.442695 * u_fogParams.w * d);
#elif FOG_MODE == 3
    float k = u_fogParams.w * d;
    return 1.0 - exp2(-1.442695 * k * k);
#else
    return 0.0;
#endif
}

// The fog colour along a view ray from the camera, given one over its length.
vec3 fogColorAlong(vec3 view, float inverseLength)
{
#ifdef FOG_SUN
    float sunward = max(dot(view, u_sunDir), 0.0) * inverseLength;
    return mix(u_fogColor.rgb, _ColorFogSun.rgb, sunward * sunward * sunward);
#else
    return u_fogColor.rgb;
#endif
}

// The fog over a colour seen at a point, given the view from the camera to it and one over that view's length
// (shaders that light with the view share them).
vec3 applyFog(vec3 color, vec3 worldPos, vec3 view, float inverseLength)
{
#if FOG_MODE == 0
    return color;
#else
    float f = fogFactor(dot(view, view) * inverseLength);
#ifdef FOG_HEIGHT
    f = clamp(f * (1.0 + 0.5 * exp2(max(worldPos.y, 0.0) * (-1.442695 / _FogHeight))), 0.0, 1.0);
#endif
    return mix(color, fogColorAlong(view, inverseLength), f);
#endif
}

vec3 applyFog(vec3 color, vec3 worldPos)
{
    vec3 view = worldPos - u_cameraPos;
    return applyFog(color, worldPos, view, inversesqrt(max(dot(view, view), 1e-8)));
}

// pow(x, n) for a highlight as (1 - n (1 - x) / 8)^8: exact at n = 8, close to it near the peak where a
// highlight shows, and three multiplies where pow costs a logarithm and an exponential.
float highlightPower(float x, float n)
{
    float p = max(1.0 - n * 0.125 * (1.0 - x), 0.0);
    p *= p;
    p *= p;
    return p * p;
}

vec3 sunAndSky(vec3 normal)
{
    return u_ambient + u_sunColor * max(dot(normal, u_sunDir), 0.0);
}

// A camera whose picture meets the screen without a colour pass grades its own output: GRADE renames each
// shader's main so that grade.glsl, which follows every shader, runs it and then grades what it wrote.
#if defined(GRADE) && defined(FRAGMENT)
#define main shadedMain
#endif
