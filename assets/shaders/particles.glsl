// Effects drawn as camera-facing quads. Particles: each quad's corners share the particle's centre; uv gives
// the corner, uv2 the size and spin. TRAIL: two vertices per point at the same place (world space); uv.y
// picks the side, uv2.x the width, the normal the direction along the trail, and the ribbon spreads across
// it, turned toward the camera. The colour comes from the vertices and "_Color".
uniform sampler2D _MainTex;
uniform vec4 _Color;

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec2 vertexTexCoord2;
in vec3 vertexNormal;
in vec4 vertexColor;
out vec3 worldPos;
out vec2 uv;
out vec4 tint;
void main()
{
#ifdef TRAIL
    vec3 toEye = u_cameraPos - vertexPosition;
    vec3 side = cross(vertexNormal, toEye);
    side = dot(side, side) > 1e-8 ? normalize(side) : u_cameraUp;
    vec4 world = vec4(vertexPosition + side * (vertexTexCoord.y - 0.5) * vertexTexCoord2.x, 1.0);
#else
    vec2 corner = vertexTexCoord - 0.5;
    float c = cos(vertexTexCoord2.y), s = sin(vertexTexCoord2.y);
    corner = vec2(corner.x * c - corner.y * s, corner.x * s + corner.y * c) * vertexTexCoord2.x;
    vec4 world = worldPosition(vertexPosition);
    world.xyz += u_cameraRight * corner.x + u_cameraUp * corner.y;
#endif
    worldPos = world.xyz;
    uv = vertexTexCoord;
    tint = vertexColor * _Color;
    gl_Position = u_viewProj * world;
}
#endif

#ifdef FRAGMENT
in vec3 worldPos;
in vec2 uv;
in vec4 tint;
out vec4 fragColor;
void main()
{
    vec4 color = texture(_MainTex, uv) * tint;
    fragColor = vec4(applyFog(color.rgb, worldPos), color.a);
}
#endif
