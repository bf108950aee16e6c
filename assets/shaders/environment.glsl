// A matt surface lit by the diffuse environment map "_CubeL" (the whole sky convolved for each facing) plus the
// direct sun, so it shows what the sky cube map gives the world.
uniform vec4 _Color;
uniform samplerCube _CubeL;

#ifdef VERTEX
in vec3 vertexPosition;
in vec3 vertexNormal;
out vec3 worldPos;
out vec3 normalW;
void main()
{
    vec4 world = worldPosition(vertexPosition);
    worldPos = world.xyz;
    normalW = worldNormal(vertexNormal);
    gl_Position = u_viewProj * world;
}
#endif

#ifdef FRAGMENT
in vec3 worldPos;
in vec3 normalW;
out vec4 fragColor;
void main()
{
    vec3 n = normalize(normalW);
    vec3 sky = texture(_CubeL, n).rgb;
    vec3 color = _Color.rgb * (sky + u_sunColor * max(dot(n, u_sunDir), 0.0) * 0.6);
    fragColor = vec4(applyFog(color, worldPos), 1.0);
}
#endif
