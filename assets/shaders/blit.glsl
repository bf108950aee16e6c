// Full-target copies and texture draws: positions arrive in clip space through u_viewProj, nothing else applies.
#include "common.glsl"
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
out vec2 uv;
void main()
{
    uv = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
    gl_Position = u_viewProj * vec4(vertexPosition, 1.0);
}
#endif

#ifdef FRAGMENT
in vec2 uv;
out vec4 fragColor;
void main()
{
    fragColor = texture(_MainTex, uv) * _Color;
}
#endif
