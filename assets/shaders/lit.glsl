// Lit surfaces: texture × colour × vertex colour, sun and ambient light, a soft highlight, fog.
#include "common.glsl"
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;
uniform float _Glossiness;

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
out vec3 worldPos;
out vec3 worldNormal;
out vec2 uv;
out vec4 tint;
void main()
{
    vec4 world = u_model * vec4(vertexPosition, 1.0);
    worldPos = world.xyz;
    worldNormal = mat3(u_normalMatrix) * vertexNormal;
    uv = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
    tint = vertexColor;
    gl_Position = u_viewProj * world;
}
#endif

#ifdef FRAGMENT
in vec3 worldPos;
in vec3 worldNormal;
in vec2 uv;
in vec4 tint;
out vec4 fragColor;
void main()
{
    vec4 albedo = texture(_MainTex, uv) * _Color * tint;
    vec3 n = normalize(worldNormal);
    vec3 toEye = normalize(u_cameraPos - worldPos);
    vec3 halfway = normalize(u_sunDir + toEye);
    float highlight = pow(max(dot(n, halfway), 0.0), mix(8.0, 96.0, _Glossiness)) * _Glossiness;
    vec3 color = albedo.rgb * sunAndSky(n) + u_sunColor * highlight;
    fragColor = vec4(applyFog(color, worldPos), albedo.a);
}
#endif
