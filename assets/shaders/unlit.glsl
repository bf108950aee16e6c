// Unlit surfaces: texture × colour × vertex colour, no light and no fog (interface quads, markers, blits).
// TEXT: 3D text, the glyph atlas giving coverage and the vertex colour the text colour.
// LEVEL: a bar of five steps across the texture's x, lit up to the colour's alpha, the rest a dim track.
// ICON: a picture over its own alpha, its colours turned toward the colour's rgb by the colour's alpha
// (alpha 0 shows the picture as it is, alpha 1 a flat silhouette).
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
#ifdef TEXT
    uv = vertexTexCoord;
#else
    uv = objectUv(vertexTexCoord, _MainTex_ST);
#endif
    tint = vertexColor * instanceColor;
    gl_Position = u_viewProj * worldPosition(vertexPosition);
}
#endif

#ifdef FRAGMENT
in vec2 uv;
in vec4 tint;
out vec4 fragColor;
void main()
{
#ifdef TEXT
    fragColor = vec4(tint.rgb, tint.a * texture(_MainTex, uv).a * _buttonAlpha);
    if (fragColor.a <= 0.003) discard;
#elif defined(LEVEL)
    bool lit = uv.x < tint.a - 0.001;
    float gap = fract(uv.x * 5.0) > 0.92 ? 0.0 : 1.0;
    fragColor = vec4(lit ? tint.rgb : tint.rgb * 0.3, (lit ? 1.0 : 0.6) * gap * _buttonAlpha);
#elif defined(ICON)
    vec4 picture = texture(_MainTex, uv);
    fragColor = vec4(mix(picture.rgb, tint.rgb, tint.a), picture.a * _buttonAlpha);
#else
    fragColor = texture(_MainTex, uv) * tint;
    fragColor.a *= _buttonAlpha;
#endif
}
#endif
