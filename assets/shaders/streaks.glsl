// Speed streaks: thin triangles from the camera plane to tips far ahead; dashes run along them towards the
// camera with "_SpeedY" and grow brighter with the boost "_SpeedA".
uniform float _SpeedY;
uniform float _SpeedA;

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
out vec2 uv;
out vec4 tint;
void main()
{
    uv = vertexTexCoord;
    tint = instanceColor;
    gl_Position = u_viewProj * worldPosition(vertexPosition);
}
#endif

#ifdef FRAGMENT
in vec2 uv;
in vec4 tint;
out vec4 fragColor;
void main()
{
    float t = fract(uv.y * 0.5 + _SpeedY * 0.5);
    float dash = smoothstep(0.0, 0.25, t) * (1.0 - smoothstep(0.55, 0.9, t));
    float a = dash * clamp(_SpeedA * 1.5, 0.0, 0.6);
    fragColor = vec4(tint.rgb * a, a);
}
#endif
