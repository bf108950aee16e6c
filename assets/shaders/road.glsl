// Roads and railways laid on the terrain: v runs across (0 and 1 the outer verge edges, 0.25 to 0.75 the
// surface), u along the way, once per full width. Vertex alpha fades both ends and the verges into the ground;
// steep embankments (a larger edge alpha) show more verge. Drawn over the ground with no depth of their own,
// pulled towards the camera by more the farther they are, because the depth buffer resolves less out there.
uniform vec4 _Color;
uniform vec4 _VergeColor;
uniform vec4 _DetailColor;
uniform sampler2D _Shadows;

#ifdef VERTEX
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec2 vertexTexCoord;
in vec4 vertexColor;
out vec3 worldPos;
out vec3 normalW;
out vec2 uv;
out float fade;
void main()
{
    vec4 world = worldPosition(vertexPosition);
    vec3 toCamera = u_cameraPos - world.xyz;
    float d = length(toCamera);
    world.xyz += toCamera / max(d, 0.001) * min(0.3 + d * d * 1.25e-7, d * 0.5);
    worldPos = world.xyz;
    normalW = worldNormal(vertexNormal);
    uv = vertexTexCoord;
    fade = vertexColor.a;
    gl_Position = u_viewProj * world;
}
#endif

#ifdef FRAGMENT
in vec3 worldPos;
in vec3 normalW;
in vec2 uv;
in float fade;
out vec4 fragColor;

float line(float v, float at, float halfWidth)
{
    float w = max(fwidth(v), 0.0001);
    return 1.0 - smoothstep(halfWidth, halfWidth + w, abs(v - at));
}

void main()
{
    float across = abs(uv.y - 0.5);
    float surface = 1.0 - smoothstep(0.24, 0.26, across);
#ifdef RAILWAY
    float sleeper = step(0.55, fract(uv.x * 16.0)) * (1.0 - smoothstep(0.12, 0.13, across));
    vec3 bed = mix(_Color.rgb, _DetailColor.rgb * 0.8, sleeper);
    float rails = max(line(uv.y, 0.4375, 0.006), line(uv.y, 0.5625, 0.006));
    bed = mix(bed, vec3(0.55, 0.55, 0.58), rails);
#else
    float ruts = max(line(uv.y, 0.38, 0.025), line(uv.y, 0.62, 0.025));
    vec3 bed = mix(_Color.rgb, _DetailColor.rgb, ruts * 0.5);
#endif
    vec3 albedo = mix(_VergeColor.rgb, bed, surface);
    float shade = texture(_Shadows, worldPos.xz / 6000.0 + 0.5).r;
    vec3 light = u_ambient + u_sunColor * max(dot(normalize(normalW), u_sunDir), 0.0) * shade;
    float alpha = clamp(fade * 5.0, 0.0, 1.0) * mix(0.75, 1.0, surface);
    fragColor = vec4(applyFog(albedo * light, worldPos), alpha);
}
#endif
