// Leaf billboards of a generated crown: a leaf's four corners share its centre. Red and green give the corner
// (green runs to 1 / aspect, so the sprite keeps its shape), blue the leaf size and alpha its light, from the
// shadowed heart of the crown to the lit rim. The quad spreads along the camera's right and up.
uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform float _LeafScale;
uniform float _Cutoff;

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;
out vec3 worldPos;
out vec2 uv;
out float light;
void main()
{
    vec4 world = worldPosition(vertexPosition);
    float size = vertexColor.b * _LeafScale;
    world.xyz += (u_cameraRight * (vertexColor.r - 0.5) + u_cameraUp * vertexColor.g) * size;
    worldPos = world.xyz;
    uv = vertexTexCoord;
    light = vertexColor.a;
    gl_Position = u_viewProj * world;
}
#endif

#ifdef FRAGMENT
in vec3 worldPos;
in vec2 uv;
in float light;
out vec4 fragColor;
void main()
{
    vec4 albedo = texture(_MainTex, uv) * _Color;
    if (albedo.a < _Cutoff) discard;
    vec3 lit = (u_ambient + u_sunColor * 0.8) * light;
    fragColor = vec4(applyFog(albedo.rgb * lit, worldPos), 1.0);
}
#endif
