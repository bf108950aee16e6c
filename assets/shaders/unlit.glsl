// Unlit surfaces: texture × colour × vertex colour, no light and no fog (interface quads, markers).
#include "common.glsl"
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Color;

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;
out vec2 uv;
out vec4 tint;
void main()
{
    uv = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
    tint = vertexColor;
    gl_Position = u_viewProj * u_model * vec4(vertexPosition, 1.0);
}
#endif

#ifdef FRAGMENT
in vec2 uv;
in vec4 tint;
out vec4 fragColor;
void main()
{
    fragColor = texture(_MainTex, uv) * _Color * tint;
}
#endif
