// The paint of a plane, drawn into its paint texture. Six colours combine through two masks:
// colour 1 covers everything; mask A's red lays colour 2 over it (the camouflage pattern) and its green
// colour 3; mask B's red, green and blue lay colours 4, 5 and 6 on top (underside, bands, stripes).
// Each colour's alpha scales how strongly its mask lays it on. Mask B is the blit source.
uniform sampler2D _MainTex;
uniform sampler2D _LowerMask;
uniform vec4 _Colors[6];

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
out vec2 uv;
void main()
{
    uv = vertexTexCoord;
    gl_Position = u_viewProj * worldPosition(vertexPosition);
}
#endif

#ifdef FRAGMENT
in vec2 uv;
out vec4 fragColor;
void main()
{
    vec4 a = texture(_LowerMask, uv);
    vec4 b = texture(_MainTex, uv);
    vec3 c = _Colors[0].rgb;
    c = mix(c, _Colors[1].rgb, a.r * _Colors[1].a);
    c = mix(c, _Colors[2].rgb, a.g * _Colors[2].a);
    c = mix(c, _Colors[3].rgb, b.r * _Colors[3].a);
    c = mix(c, _Colors[4].rgb, b.g * _Colors[4].a);
    c = mix(c, _Colors[5].rgb, b.b * _Colors[5].a);
    fragColor = vec4(c, 1.0);
}
#endif
