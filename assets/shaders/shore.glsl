// Shore: sand darkening where it is wet near the waterline (low alpha), lit and fogged like the ground.
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _WetColor;

#ifdef VERTEX
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec2 vertexTexCoord;
in vec4 vertexColor;
out vec3 worldPos;
out vec3 normalW;
out vec2 uv;
out float dry;
out vec4 objColor;
void main()
{
    objColor = instanceColor;
    vec4 world = worldPosition(vertexPosition);
    worldPos = world.xyz;
    normalW = worldNormal(vertexNormal);
    uv = objectUv(vertexTexCoord, _MainTex_ST);
    dry = vertexColor.a;
    gl_Position = u_viewProj * world;
}
#endif

#ifdef FRAGMENT
in vec3 worldPos;
in vec3 normalW;
in vec2 uv;
in float dry;
in vec4 objColor;
out vec4 fragColor;
void main()
{
    vec3 sand = texture(_MainTex, uv * 4.0).rgb * objColor.rgb;
    vec3 albedo = mix(_WetColor.rgb, sand, smoothstep(0.15, 0.6, dry));
    fragColor = vec4(applyFog(albedo * sunAndSky(normalize(normalW)), worldPos), 1.0);
}
#endif
