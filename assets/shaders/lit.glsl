// Lit surfaces: texture × colour × vertex colour, sun and ambient light, a soft highlight, fog; a damaged
// unit ("_Damage" 0..1) darkens and gathers soot patches that spread as the damage grows; glossy surfaces
// mirror the sky cube map "_SkyCube" once a mission has rendered it.
// TOWN: houses and props, tinted by "_HueColor" (a climate's light on its towns).
// PAINT: a plane's painted parts, the generated paint texture "_ColorTex" in place of the main texture.
// DAMAGE_SOOT, SKY_CUBE and MAIN_TEX (the texture read) compile those paths in; only the draws that use them get them.
// TERRAIN: ground, the vertex colours as the base and a detail texture tiled over world x and z, no highlight.
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;
uniform float _Glossiness;
uniform samplerCube _SkyCube;
uniform float _SkyCubeOn;
uniform float _Damage;
#ifdef TOWN
uniform vec4 _HueColor;
#endif
#ifdef PAINT
uniform sampler2D _ColorTex;
#endif

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
// The view from the camera: linear across a triangle, so made here instead of at every pixel.
out vec3 view;
out vec3 normal;
out vec2 uv;
out vec4 tint;
flat out float damage;
out vec3 localPos;
void main()
{
    localPos = vertexPosition;
    vec4 world = worldPosition(vertexPosition);
    view = world.xyz - u_cameraPos;
    normal = worldNormal(vertexNormal);
#ifdef TERRAIN
    uv = objectUv(world.xz, _MainTex_ST);
#else
    uv = objectUv(vertexTexCoord, _MainTex_ST);
#endif
    tint = vertexColor * instanceColor;
    damage = instanceValues.x;
    gl_Position = u_viewProj * world;
}
#endif

#ifdef FRAGMENT
in vec3 view;
in vec3 normal;
in vec2 uv;
in vec4 tint;
flat in float damage;
in vec3 localPos;
out vec4 fragColor;

float hash(vec3 p)
{
    p = fract(p * 0.3183099 + 0.1);
    p *= 17.0;
    return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
}

// Smooth value noise in the model's own space, so the soot stays put on the plane.
float soot(vec3 p)
{
    vec3 i = floor(p), f = fract(p);
    f = f * f * (3.0 - 2.0 * f);
    return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x), mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
               mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x), mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
}

void main()
{
    vec3 n = normalize(normal);
    vec3 worldPos = view + u_cameraPos;
    float inverseDistance = inversesqrt(max(dot(view, view), 1e-8));
#ifdef TERRAIN
    vec3 detail = texture(_MainTex, uv).rgb;
    fragColor = vec4(applyFog(tint.rgb * detail * sunAndSky(n), worldPos, view, inverseDistance), 1.0);
#else
#ifdef PAINT
    vec4 albedo = texture(_ColorTex, uv) * tint;
#elif defined(MAIN_TEX)
    vec4 albedo = texture(_MainTex, uv) * tint;
#else
    // No texture set: the default white one would only multiply by 1.
    vec4 albedo = tint;
#endif
#ifdef TOWN
    albedo.rgb *= _HueColor.rgb;
#endif
#if !defined(LOW_QUALITY) && defined(DAMAGE_SOOT)
    if (damage > 0.0)
    {
        float patch = soot(localPos * 0.9) * 0.65 + soot(localPos * 2.7) * 0.35;
        float scorch = smoothstep(1.0 - damage * 0.75, 1.05 - damage * 0.75, patch);
        albedo.rgb *= mix(1.0, 0.62, damage);
        albedo.rgb = mix(albedo.rgb, vec3(0.06, 0.05, 0.045), scorch * 0.85);
    }
#else
    albedo.rgb *= mix(1.0, 0.62, damage);
#endif
#ifdef LOW_QUALITY
    vec3 color = albedo.rgb * sunAndSky(n);
#else
    vec3 toEye = -view * inverseDistance;
    vec3 halfway = u_sunDir + toEye;
    float facing = max(dot(n, halfway), 0.0) * inversesqrt(max(dot(halfway, halfway), 1e-8));
    float highlight = highlightPower(facing, mix(8.0, 96.0, _Glossiness)) * _Glossiness * (1.0 - 0.7 * damage);
    vec3 color = albedo.rgb * sunAndSky(n) + u_sunColor * highlight;
    // Glossy paint mirrors the sky cube map once the mission has rendered one.
#ifdef SKY_CUBE
    if (_SkyCubeOn > 0.0)
    {
        float rim = 1.0 - max(dot(n, toEye), 0.0);
        color += texture(_SkyCube, reflect(-toEye, n)).rgb * _Glossiness * (0.2 + 0.8 * rim * rim * rim) * (1.0 - damage);
    }
#endif
#endif
    fragColor = vec4(applyFog(color, worldPos, view, inverseDistance), albedo.a);
#endif
}
#endif
