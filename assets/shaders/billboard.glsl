// Billboards whose four corners share one point: the bottom pair at the foot, the top pair raised in the mesh.
// Vertex colour alpha marks the side (1 right, 0 left) and red the half-width in units of _BillboardScale;
// the quad spreads along "_CameraRight" (the camera's own right when that global is not set).
// TREES: forest billboards, where red is the height over five atlas columns (above 1 for tall trees): they
// stay upright, are cut out against the atlas and take the forest's light per half ("_PalmLightL" left,
// "_PalmLightR" right).
// LEAVES: leaf billboards of a generated crown, whose four corners share the leaf's centre. Red and green give
// the corner (green runs to 1 / aspect, so the sprite keeps its shape), blue the leaf size in units of
// "_LeafScale" and alpha its light, from the shadowed heart of the crown to the lit rim. The quad spreads
// along the camera's right and up.
uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform float _Cutoff;
#ifdef LEAVES
uniform float _LeafScale;
#else
uniform vec4 _CameraRight;
uniform float _BillboardScale;
#endif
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
out float tone;
void main()
{
    vec4 world = worldPosition(vertexPosition);
#ifdef LEAVES
    float size = vertexColor.b * _LeafScale;
    world.xyz += (u_cameraRight * (vertexColor.r - 0.5) + u_cameraUp * vertexColor.g) * size;
#else
    vec3 right = dot(_CameraRight.xyz, _CameraRight.xyz) > 0.0001 ? normalize(_CameraRight.xyz) : u_cameraRight;
#ifdef TREES
    right = normalize(vec3(right.x, 0.0, right.z) + vec3(0.0001, 0.0, 0.0));
#endif
    world.xyz += right * (vertexColor.a * 2.0 - 1.0) * vertexColor.r * _BillboardScale;
#endif
    worldPos = world.xyz;
    uv = vertexTexCoord;
    // The side for trees, the light for leaves.
    tone = vertexColor.a;
    gl_Position = u_viewProj * world;
}
#endif

#ifdef FRAGMENT
in vec3 worldPos;
in vec2 uv;
in float tone;
out vec4 fragColor;
void main()
{
    vec4 albedo = texture(_MainTex, uv) * _Color;
    if (albedo.a < _Cutoff) discard;
#if defined(LEAVES)
    vec3 lit = (u_ambient + u_sunColor * 0.8) * tone;
    fragColor = vec4(applyFog(albedo.rgb * lit, worldPos), 1.0);
#elif defined(TREES)
    vec3 sides = mix(_PalmLightL.rgb, _PalmLightR.rgb, tone);
    vec3 light = dot(sides, sides) > 0.0001 ? sides : u_ambient + u_sunColor * 0.8;
    fragColor = vec4(applyFog(albedo.rgb * light, worldPos), 1.0);
#else
    vec3 color = albedo.rgb * sunAndSky(vec3(0.0, 1.0, 0.0));
    fragColor = vec4(applyFog(color, worldPos), albedo.a);
#endif
}
#endif
