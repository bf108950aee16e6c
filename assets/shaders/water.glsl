// Water: a moving ripple normal, the sky reflected toward the horizon (the sky colour, blended with the
// "_SkyCube" global by _Reflectivity), a sun glint and fog; see-through at the shore.
uniform vec4 _Color;
uniform vec4 _SkyColor;
uniform samplerCube _SkyCube;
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
void main()
{
    float t = u_time.x * _WaveSpeed;
    vec2 p = worldPos.xz * _WaveScale;
    vec2 slope = vec2(sin(p.x + t) + 0.5 * sin(p.y * 1.7 + t * 1.3), cos(p.y + t * 0.8) + 0.5 * cos(p.x * 1.3 - t)) * 0.06;
    vec3 n = normalize(vec3(slope.x, 1.0, slope.y));
    vec3 toEye = normalize(u_cameraPos - worldPos);
    float fresnel = pow(1.0 - max(dot(n, toEye), 0.0), 4.0);
    vec3 body = _Color.rgb * sunAndSky(vec3(0.0, 1.0, 0.0));
    vec3 sky = mix(_SkyColor.rgb, texture(_SkyCube, reflect(-toEye, n)).rgb, _Reflectivity);
    vec3 color = mix(body, sky, fresnel);
    vec3 mirrored = reflect(-u_sunDir, n);
    color += u_sunColor * pow(max(dot(mirrored, toEye), 0.0), 200.0);
    fragColor = vec4(applyFog(color, worldPos), mix(_Color.a, 1.0, fresnel));
}
#endif
