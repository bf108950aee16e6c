// Lit surfaces: texture × colour × vertex colour, sun and ambient light, a soft highlight, fog; damage
// chars the surface. TERRAIN: ground, the vertex colours as the base and a detail texture tiled over world x
// and z, no highlight.
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;
uniform float _Glossiness;
uniform float _Damage;

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
out vec3 worldPos;
out vec3 normal;
out vec2 uv;
out vec4 tint;
out float damage;
void main()
{
    vec4 world = worldPosition(vertexPosition);
    worldPos = world.xyz;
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
in vec3 worldPos;
in vec3 normal;
in vec2 uv;
in vec4 tint;
in float damage;
out vec4 fragColor;
void main()
{
    vec3 n = normalize(normal);
#ifdef TERRAIN
    vec3 detail = texture(_MainTex, uv).rgb;
    fragColor = vec4(applyFog(tint.rgb * detail * sunAndSky(n), worldPos), 1.0);
#else
    vec4 albedo = texture(_MainTex, uv) * tint;
    albedo.rgb = mix(albedo.rgb, vec3(0.08, 0.07, 0.06), damage * 0.6);
    vec3 toEye = normalize(u_cameraPos - worldPos);
    vec3 halfway = normalize(u_sunDir + toEye);
    float highlight = pow(max(dot(n, halfway), 0.0), mix(8.0, 96.0, _Glossiness)) * _Glossiness * (1.0 - damage);
    vec3 color = albedo.rgb * sunAndSky(n) + u_sunColor * highlight;
    fragColor = vec4(applyFog(color, worldPos), albedo.a);
#endif
}
#endif
