// Mission ground: the vertex colours pick the surface (red rock, blue forest floor, green grass variation,
// alpha the height blend from the low wet ground), each a tinted, tiled texture; ground shadows from
// "_Shadows" over ±3000; sun, ambient and the weather's fog.
// SHORE: sand darkening where it is wet near the waterline (low alpha), lit, shaded and fogged alike.
// LOW_QUALITY: one texture read (rock as a flat tint, the forest floor from the grass read) and no ground shadows.
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform sampler2D _RockTex;
uniform sampler2D _Shadows;
uniform vec4 _RockColor;
uniform vec4 _ForestColor;
uniform vec4 _LowColor;
uniform vec4 _WetColor;

#ifdef VERTEX
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec2 vertexTexCoord;
in vec4 vertexColor;
out vec3 worldPos;
out vec3 normalW;
out vec2 uv;
out vec4 mark;
out vec4 objColor;
void main()
{
    objColor = instanceColor;
    vec4 world = worldPosition(vertexPosition);
    worldPos = world.xyz;
    normalW = worldNormal(vertexNormal);
    uv = objectUv(vertexTexCoord, _MainTex_ST);
    mark = vertexColor;
    gl_Position = u_viewProj * world;
}
#endif

#ifdef FRAGMENT
in vec3 worldPos;
in vec3 normalW;
in vec2 uv;
in vec4 mark;
in vec4 objColor;
out vec4 fragColor;
void main()
{
#ifdef SHORE
    vec3 sand = texture(_MainTex, uv * 4.0).rgb * objColor.rgb;
    vec3 albedo = mix(_WetColor.rgb, sand, smoothstep(0.15, 0.6, mark.a));
#else
    vec3 ground = texture(_MainTex, uv).rgb;
    vec3 grass = ground * objColor.rgb * (0.78 + 0.32 * mark.g);
#ifdef LOW_QUALITY
    vec3 rock = _RockColor.rgb * 0.85;
    vec3 forest = ground * _ForestColor.rgb;
#else
    vec3 rock = texture(_RockTex, uv * 2.3).rgb * _RockColor.rgb;
    vec3 forest = texture(_MainTex, uv * 3.1).rgb * _ForestColor.rgb;
#endif
    vec3 albedo = mix(grass, forest, clamp(mark.b * (1.0 - mark.r), 0.0, 1.0));
    albedo = mix(albedo, rock, mark.r);
    albedo = mix(_LowColor.rgb, albedo, smoothstep(0.0, 1.0, mark.a));
#endif
#ifdef LOW_QUALITY
    float shade = 1.0;
#else
    vec2 shadowUv = worldPos.xz / 6000.0 + 0.5;
    float shade = texture(_Shadows, shadowUv).r;
#endif
    vec3 n = normalize(normalW);
    vec3 light = u_ambient + u_sunColor * max(dot(n, u_sunDir), 0.0) * shade;
    fragColor = vec4(applyFog(albedo * light, worldPos), 1.0);
}
#endif
