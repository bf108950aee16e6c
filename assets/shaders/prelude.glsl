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

float fogFactor(vec3 worldPos)
{
    float d = distance(worldPos, u_cameraPos);
    if (u_fogParams.x < 0.5) return 0.0;
    if (u_fogParams.x < 1.5) return clamp((d - u_fogParams.y) / max(u_fogParams.z - u_fogParams.y, 0.001), 0.0, 1.0);
    float k = u_fogParams.w * d;
    if (u_fogParams.x < 2.5) return 1.0 - exp(-k);
    return 1.0 - exp(-k * k);
}

// The mission weather's fog: the sun-side horizon colour ("_ColorFogSun") towards the sun, and thicker air
// in the lowest "_FogHeight" units. Both stay off until a weather sets them.
uniform vec4 _ColorFogSun;
uniform float _FogHeight;

vec3 fogColorToward(vec3 worldPos)
{
    if (_ColorFogSun.a <= 0.0) return u_fogColor.rgb;
    vec3 view = normalize(worldPos - u_cameraPos);
    return mix(u_fogColor.rgb, _ColorFogSun.rgb, pow(max(dot(view, u_sunDir), 0.0), 3.0));
}

float heightFog(vec3 worldPos, float f)
{
    if (_FogHeight <= 0.0) return f;
    return clamp(f * (1.0 + 0.5 * exp(-max(worldPos.y, 0.0) / _FogHeight)), 0.0, 1.0);
}

vec3 applyFog(vec3 color, vec3 worldPos)
{
    return mix(color, fogColorToward(worldPos), heightFog(worldPos, fogFactor(worldPos)));
}

vec3 sunAndSky(vec3 normal)
{
    return u_ambient + u_sunColor * max(dot(normal, u_sunDir), 0.0);
}
