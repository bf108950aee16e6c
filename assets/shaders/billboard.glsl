// Billboards whose four corners share one point: the bottom pair at the foot, the top pair raised in the mesh.
// Vertex colour alpha marks the side (1 right, 0 left) and red the half-width in units of _BillboardScale;
// the quad spreads along "_CameraRight" (the camera's own right when that global is not set).
uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec3 _CameraRight;
uniform float _BillboardScale;
uniform float _Cutoff;

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;
out vec3 worldPos;
out vec2 uv;
void main()
{
    vec3 right = dot(_CameraRight, _CameraRight) > 0.0001 ? normalize(_CameraRight) : u_cameraRight;
    vec4 world = worldPosition(vertexPosition);
    world.xyz += right * (vertexColor.a * 2.0 - 1.0) * vertexColor.r * _BillboardScale;
    worldPos = world.xyz;
    uv = vertexTexCoord;
    gl_Position = u_viewProj * world;
}
#endif

#ifdef FRAGMENT
in vec3 worldPos;
in vec2 uv;
out vec4 fragColor;
void main()
{
    vec4 albedo = texture(_MainTex, uv) * _Color;
    if (albedo.a < _Cutoff) discard;
    vec3 color = albedo.rgb * sunAndSky(vec3(0.0, 1.0, 0.0));
    fragColor = vec4(applyFog(color, worldPos), albedo.a);
}
#endif
