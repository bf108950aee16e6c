// 3D text: the glyph atlas gives coverage, the vertex colour the text colour, "_Color" tints it.
#include "common.glsl"
uniform sampler2D _MainTex;
uniform vec4 _Color;

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;
out vec2 uv;
out vec4 tint;
void main()
{
    uv = vertexTexCoord;
    tint = vertexColor * _Color;
    gl_Position = u_viewProj * u_model * vec4(vertexPosition, 1.0);
}
#endif

#ifdef FRAGMENT
in vec2 uv;
in vec4 tint;
out vec4 fragColor;
void main()
{
    float coverage = texture(_MainTex, uv).a;
    fragColor = vec4(tint.rgb, tint.a * coverage);
    if (fragColor.a <= 0.003) discard;
}
#endif
