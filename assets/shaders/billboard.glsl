// Billboards whose four corners share one point: the bottom pair at the foot, the top pair raised in the mesh.
// Vertex colour alpha marks the side (1 right, 0 left) and red the half-width in units of _BillboardScale;
// the quad spreads along "_CameraRight" (the camera's own right when that global is not set).
// TREES: forest billboards, where red is the height over five atlas columns (above 1 for tall trees): they
// stay upright, are cut out against the atlas and take the forest's light per half ("_PalmLightL" left,
// "_PalmLightR" right).
uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 _CameraRight;
uniform float _BillboardScale;
uniform float _Cutoff;
#ifdef TREES
uniform vec4 _PalmLightL;
uniform vec4 _PalmLightR;
#endif

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;
out vec3 worldPos;
out vec2 uv;
out float side;
void main()
{
    vec3 right = dot(_CameraRight.xyz, _CameraRight.xyz) > 0.0001 ? normalize(_CameraRight.xyz) : u_cameraRight;
#ifdef TREES
    right = normalize(vec3(right.x, 0.0, right.z) + vec3(0.0001, 0.0, 0.0));
#endif
    vec4 world = worldPosition(vertexPosition);
    world.xyz += right * (vertexColor.a * 2.0 - 1.0) * vertexColor.r * _BillboardScale;
    worldPos = world.xyz;
    uv = vertexTexCoord;
    side = vertexColor.a;
    gl_Position = u_viewProj * world;
}
#endif

#ifdef FRAGMENT
in vec3 worldPos;
in vec2 uv;
in float side;
out vec4 fragColor;
void main()
{
    vec4 albedo = texture(_MainTex, uv) * _Color;
    if (albedo.a < _Cutoff) discard;
#ifdef TREES
    vec3 sides = mix(_PalmLightL.rgb, _PalmLightR.rgb, side);
    vec3 light = dot(sides, sides) > 0.0001 ? sides : u_ambient + u_sunColor * 0.8;
    fragColor = vec4(applyFog(albedo.rgb * light, worldPos), 1.0);
#else
    vec3 color = albedo.rgb * sunAndSky(vec3(0.0, 1.0, 0.0));
    fragColor = vec4(applyFog(color, worldPos), albedo.a);
#endif
}
#endif
