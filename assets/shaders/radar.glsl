// Radar markers: the icon strip tinted by the party colour. An alpha above 0 is the unit's health: the icon
// is filled from the bottom up to that height and dimmed above it.
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
out vec2 uv;
out float height;
out vec4 tint;
void main()
{
    uv = objectUv(vertexTexCoord, _MainTex_ST);
    height = vertexTexCoord.y;
    tint = instanceColor;
    gl_Position = u_viewProj * worldPosition(vertexPosition);
}
#endif

#ifdef FRAGMENT
in vec2 uv;
in float height;
in vec4 tint;
out vec4 fragColor;
void main()
{
    vec4 icon = texture(_MainTex, uv);
    float lit = (tint.a > 0.0 && height > tint.a) ? 0.4 : 1.0;
    fragColor = vec4(icon.rgb * tint.rgb * lit, icon.a * 0.9);
}
#endif
