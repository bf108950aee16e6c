// Open water of the mission: the weather's water colour ("_ColorWater"), the sky towards the horizon, moving
// ripples, a sun glint and the weather's fog.
uniform vec4 _ColorWater;
uniform vec4 _ColorSky;
uniform float _WaveScale;
uniform float _WaveSpeed;

#ifdef VERTEX
in vec3 vertexPosition;
out vec3 worldPos;
out vec4 objColor;
void main()
{
    objColor = instanceColor;
    vec4 world = worldPosition(vertexPosition);
    worldPos = world.xyz;
    gl_Position = u_viewProj * world;
}
#endif

#ifdef FRAGMENT
in vec3 worldPos;
in vec4 objColor;
out vec4 fragColor;
void main()
{
#ifdef LOW_QUALITY
    vec3 n = vec3(0.0, 1.0, 0.0);
#else
    float t = u_time.x * _WaveSpeed;
    vec2 p = worldPos.xz * _WaveScale;
    vec2 slope = vec2(sin(p.x + t) + 0.5 * sin(p.y * 1.7 + t * 1.3), cos(p.y + t * 0.8) + 0.5 * cos(p.x * 1.3 - t)) * 0.05;
    vec3 n = normalize(vec3(slope.x, 1.0, slope.y));
#endif
    vec3 toEye = normalize(u_cameraPos - worldPos);
    float fresnel = pow(1.0 - max(dot(n, toEye), 0.0), 5.0);
    vec3 water = (_ColorWater.a > 0.0 ? _ColorWater.rgb : objColor.rgb) * (u_ambient + u_sunColor * 0.6);
    vec3 sky = _ColorSky.a > 0.0 ? _ColorSky.rgb : u_fogColor.rgb;
    vec3 color = mix(water, sky, fresnel * 0.8);
#ifndef LOW_QUALITY
    color += u_sunColor * pow(max(dot(reflect(-u_sunDir, n), toEye), 0.0), 240.0) * 1.5;
#endif
    fragColor = vec4(applyFog(color, worldPos), 1.0);
}
#endif
