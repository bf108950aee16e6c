// The sun or the moon: a round disc with a soft glow, drawn from the quad's texture coordinates.
uniform float _Glow;

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
out vec2 uv;
out vec4 objColor;
void main()
{
    objColor = instanceColor;
    uv = vertexTexCoord;
    gl_Position = atFarPlane(u_viewProj * worldPosition(vertexPosition));
}
#endif

#ifdef FRAGMENT
in vec2 uv;
in vec4 objColor;
out vec4 fragColor;
void main()
{
    float d = length(uv - 0.5) * 2.0;
    float disc = smoothstep(0.32, 0.28, d);
    float glow = pow(max(1.0 - d, 0.0), 2.5) * _Glow;
    fragColor = vec4(objColor.rgb * (disc + glow), 1.0);
}
#endif
