// The screen colour style: the frame (in "_MainTex") with a gain, saturation, a tint and a vignette.
uniform sampler2D _MainTex;
uniform vec4 _MainTex_ST;
uniform vec4 _Tint;
uniform float _gain;
uniform float _Saturation;
uniform float _Vignette;

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
out vec2 uv;
void main()
{
    uv = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
    gl_Position = u_viewProj * worldPosition(vertexPosition);
}
#endif

#ifdef FRAGMENT
in vec2 uv;
out vec4 fragColor;
void main()
{
    vec3 color = texture(_MainTex, uv).rgb * _gain;
    float grey = dot(color, vec3(0.299, 0.587, 0.114));
    color = mix(vec3(grey), color, _Saturation) * _Tint.rgb;
    vec2 centred = uv - 0.5;
    color *= 1.0 - _Vignette * dot(centred, centred) * 2.0;
    fragColor = vec4(color, 1.0);
}
#endif
