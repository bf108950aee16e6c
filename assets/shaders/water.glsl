// Water: moving ripples, the sky towards the horizon, a sun glint and the weather's fog. The mission sea (SEA)
// takes the weather's water and sky colours ("_ColorWater", "_ColorSky") and mirrors the sky cube map once one
// is rendered ("_SkyCubeOn"); other water (patches, ponds) has its own colour, is see-through at the shore and
// blends the cube map in by _Reflectivity.
uniform vec4 _Color;
uniform vec4 _SkyColor;
uniform vec4 _ColorWater;
uniform vec4 _ColorSky;
uniform samplerCube _SkyCube;
uniform float _SkyCubeOn;
uniform float _Reflectivity;
uniform float _WaveScale;
uniform float _WaveSpeed;

#ifdef VERTEX
in vec3 vertexPosition;
out vec3 worldPos;
void main()
{
    vec4 world = worldPosition(vertexPosition);
    worldPos = world.xyz;
    gl_Position = u_viewProj * world;
}
#endif

#ifdef FRAGMENT
in vec3 worldPos;
out vec4 fragColor;

vec3 ripples(float amount)
{
    float t = u_time.x * _WaveSpeed;
    vec2 p = worldPos.xz * _WaveScale;
    vec2 slope = vec2(sin(p.x + t) + 0.5 * sin(p.y * 1.7 + t * 1.3), cos(p.y + t * 0.8) + 0.5 * cos(p.x * 1.3 - t)) * amount;
    return normalize(vec3(slope.x, 1.0, slope.y));
}

void main()
{
    vec3 view = worldPos - u_cameraPos;
    float inverseDistance = inversesqrt(max(dot(view, view), 1e-8));
    vec3 toEye = -view * inverseDistance;
#ifdef SEA
#ifdef LOW_QUALITY
    vec3 n = vec3(0.0, 1.0, 0.0);
#else
    vec3 n = ripples(0.05);
#endif
    float rim = 1.0 - max(dot(n, toEye), 0.0);
    float fresnel = rim * rim;
    fresnel *= fresnel * rim;
    vec3 water = (_ColorWater.a > 0.0 ? _ColorWater.rgb : _Color.rgb) * (u_ambient + u_sunColor * 0.6);
    vec3 sky = _ColorSky.a > 0.0 ? _ColorSky.rgb : u_fogColor.rgb;
    if (_SkyCubeOn > 0.0) sky = mix(sky, texture(_SkyCube, reflect(-toEye, n)).rgb, 0.6);
    vec3 color = mix(water, sky, fresnel * 0.8);
    float alpha = 1.0;
#else
    vec3 n = ripples(0.06);
    float rim = 1.0 - max(dot(n, toEye), 0.0);
    float fresnel = rim * rim;
    fresnel *= fresnel;
    vec3 body = _Color.rgb * sunAndSky(vec3(0.0, 1.0, 0.0));
    vec3 sky = mix(_SkyColor.rgb, texture(_SkyCube, reflect(-toEye, n)).rgb, _Reflectivity);
    vec3 color = mix(body, sky, fresnel);
    float alpha = mix(_Color.a, 1.0, fresnel);
#endif
#ifndef LOW_QUALITY
    color += u_sunColor * highlightPower(dot(reflect(-u_sunDir, n), toEye), 220.0) * 1.3;
#endif
    fragColor = vec4(applyFog(color, worldPos, view, inverseDistance), alpha);
}
#endif
