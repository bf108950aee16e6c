// Ground: vertex colours as the base, a detail texture tiled over world x and z, sun, ambient and fog.
#include "common.glsl"
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;

#ifdef VERTEX
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;
out vec3 worldPos;
out vec3 worldNormal;
out vec4 tint;
void main()
{
    vec4 world = u_model * vec4(vertexPosition, 1.0);
    worldPos = world.xyz;
    worldNormal = mat3(u_normalMatrix) * vertexNormal;
    tint = vertexColor;
    gl_Position = u_viewProj * world;
}
#endif

#ifdef FRAGMENT
in vec3 worldPos;
in vec3 worldNormal;
in vec4 tint;
out vec4 fragColor;
void main()
{
    vec3 detail = texture(_MainTex, worldPos.xz * _MainTex_ST.xy + _MainTex_ST.zw).rgb;
    vec3 n = normalize(worldNormal);
    vec3 albedo = tint.rgb * detail * _Color.rgb;
    fragColor = vec4(applyFog(albedo * sunAndSky(n), worldPos), 1.0);
}
#endif
