// Trails: two vertices per point at the same place; uv.y picks the side, uv2.x the width, the normal the
// direction along the trail. The ribbon spreads across that direction, turned toward the camera.
#include "common.glsl"
uniform sampler2D _MainTex;
uniform vec4 _Color;

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec2 vertexTexCoord2;
in vec3 vertexNormal;
in vec4 vertexColor;
out vec3 worldPos;
out vec2 uv;
out vec4 tint;
void main()
{
    vec3 toEye = u_cameraPos - vertexPosition;
    vec3 side = cross(vertexNormal, toEye);
    side = dot(side, side) > 1e-8 ? normalize(side) : u_cameraUp;
    vec3 world = vertexPosition + side * (vertexTexCoord.y - 0.5) * vertexTexCoord2.x;
    worldPos = world;
    uv = vertexTexCoord;
    tint = vertexColor * _Color;
    gl_Position = u_viewProj * vec4(world, 1.0);
}
#endif

#ifdef FRAGMENT
in vec3 worldPos;
in vec2 uv;
in vec4 tint;
out vec4 fragColor;
void main()
{
    vec4 color = texture(_MainTex, uv) * tint;
    fragColor = vec4(applyFog(color.rgb, worldPos), color.a);
}
#endif
