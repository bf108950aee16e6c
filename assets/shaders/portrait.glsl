// A pilot's portrait: the backdrop with the head ("_MainTex") and six layers laid over it in order by their
// own alpha: eyes, nose, mouth, beard, what covers the head, and the jacket. An empty slot is clear.
uniform sampler2D _MainTex;
uniform sampler2D _MainTex2;
uniform sampler2D _MainTex3;
uniform sampler2D _MainTex4;
uniform sampler2D _MainTex5;
uniform sampler2D _MainTex6;
uniform sampler2D _MainTex7;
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
    uv = objectUv(vertexTexCoord, _MainTex_ST);
    tint = vertexColor * instanceColor;
    gl_Position = u_viewProj * worldPosition(vertexPosition);
}
#endif

#ifdef FRAGMENT
in vec2 uv;
in vec4 tint;
out vec4 fragColor;

vec4 over(vec4 below, vec4 layer)
{
    float a = layer.a + below.a * (1.0 - layer.a);
    vec3 rgb = a > 0.0 ? (layer.rgb * layer.a + below.rgb * below.a * (1.0 - layer.a)) / a : vec3(0.0);
    return vec4(rgb, a);
}

void main()
{
    vec4 c = texture(_MainTex, uv);
    c = over(c, texture(_MainTex2, uv));
    c = over(c, texture(_MainTex3, uv));
    c = over(c, texture(_MainTex4, uv));
    c = over(c, texture(_MainTex5, uv));
    c = over(c, texture(_MainTex6, uv));
    c = over(c, texture(_MainTex7, uv));
    fragColor = c * tint;
    fragColor.a *= _buttonAlpha;
}
#endif
