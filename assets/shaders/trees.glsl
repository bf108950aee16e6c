// Forest billboards: each tree's four corners share its axis (foot pair, top pair). Vertex alpha marks the side
// (1 right, 0 left) and red the height over five atlas columns, so it passes 1 for tall trees; the quad spreads
// along "_CameraRight" and stays upright. The left and right halves take the forest's per-side light.
uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 _CameraRight;
uniform vec4 _PalmLightL;
uniform vec4 _PalmLightR;
uniform float _BillboardScale;
uniform float _Cutoff;

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;
out vec3 worldPos;
out vec2 uv;
out float side;
void main()
{
    vec3 right = dot(_CameraRight.xyz, _CameraRight.xyz) > 0.0001 ? _CameraRight.xyz : u_cameraRight;
    right = normalize(vec3(right.x, 0.0, right.z) + vec3(0.0001, 0.0, 0.0));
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
    vec3 lit = u_ambient + u_sunColor * 0.8;
    vec3 sides = mix(_PalmLightL.rgb, _PalmLightR.rgb, side);
    vec3 light = dot(sides, sides) > 0.0001 ? sides : lit;
    fragColor = vec4(applyFog(albedo.rgb * light, worldPos), 1.0);
}
#endif
