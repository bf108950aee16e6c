// The sun or the moon: a round disc with a soft glow, drawn from the quad's texture coordinates.
#include "common.glsl"
uniform vec4 _Color;
uniform float _Glow;

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
out vec2 uv;
void main()
{
    uv = vertexTexCoord;
    gl_Position = u_viewProj * u_model * vec4(vertexPosition, 1.0);
}
#endif

#ifdef FRAGMENT
in vec2 uv;
out vec4 fragColor;
void main()
{
    float d = length(uv - 0.5) * 2.0;
    float disc = smoothstep(0.32, 0.28, d);
    float glow = pow(max(1.0 - d, 0.0), 2.5) * _Glow;
    fragColor = vec4(_Color.rgb * (disc + glow), 1.0);
}
#endif
