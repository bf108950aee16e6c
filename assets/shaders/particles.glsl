// Particles: each quad's corners share the particle's centre; uv gives the corner, uv2 the size and spin.
// The quad turns to face the camera; the colour comes from the particle and "_Color".
#include "common.glsl"
uniform sampler2D _MainTex;
uniform vec4 _Color;

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec2 vertexTexCoord2;
in vec4 vertexColor;
out vec3 worldPos;
out vec2 uv;
out vec4 tint;
void main()
{
    vec2 corner = vertexTexCoord - 0.5;
    float c = cos(vertexTexCoord2.y), s = sin(vertexTexCoord2.y);
    corner = vec2(corner.x * c - corner.y * s, corner.x * s + corner.y * c) * vertexTexCoord2.x;
    vec4 world = u_model * vec4(vertexPosition, 1.0);
    world.xyz += u_cameraRight * corner.x + u_cameraUp * corner.y;
    worldPos = world.xyz;
    uv = vertexTexCoord;
    tint = vertexColor * _Color;
    gl_Position = u_viewProj * world;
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
    fragColor = vec4(mix(color.rgb, u_fogColor.rgb, fogFactor(worldPos) * 0.8), color.a);
}
#endif
