// The sky dome around the camera: the weather's horizon (fog) colour at the horizon rising into the sky
// colour overhead, each turning to its sun-side colour towards the sun. Drawn after the opaque world at the far plane, so
// only the pixels the world leaves open are shaded.
uniform vec4 _ColorSky;
uniform vec4 _ColorSkySun;
uniform vec4 _ColorFog;

#ifdef VERTEX
in vec3 vertexPosition;
out vec3 direction;
out vec4 objColor;
void main()
{
    objColor = instanceColor;
    vec4 world = worldPosition(vertexPosition);
    direction = world.xyz - u_cameraPos;
    gl_Position = atFarPlane(u_viewProj * world);
}
#endif

#ifdef FRAGMENT
in vec3 direction;
in vec4 objColor;
out vec4 fragColor;
void main()
{
    vec3 d = normalize(direction);
    float sunSide = max(dot(d, u_sunDir), 0.0);
    sunSide *= sunSide;
    vec3 horizon = mix(_ColorFog.rgb, _ColorFogSun.a > 0.0 ? _ColorFogSun.rgb : _ColorFog.rgb, sunSide);
    vec3 sky = mix(_ColorSky.rgb, _ColorSkySun.rgb, sunSide * 0.7);
    vec3 color = mix(horizon, sky, smoothstep(-0.02, 0.45, d.y));
    fragColor = vec4(color * objColor.rgb, 1.0);
}
#endif
