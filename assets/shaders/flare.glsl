// The sun's lens flare: five quads built round one point in front of the camera on the sun side. Each element
// (four vertices) faces the view and slides along the line from the sun through the centre of the view by its
// own share of "_FlareDir" (where the sun lies across the view); all fade with "_FlareMul" (1 looking into it).
uniform sampler2D _MainTex;
uniform vec4 _FlareDir;
uniform float _FlareMul;

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;
out vec2 uv;
out vec4 tint;
const float along[5] = float[5](0.0, 0.45, 0.9, 1.35, 1.85);
void main()
{
    vec4 centre = worldPosition(vec3(0.0));
    float k = along[min(gl_VertexID / 4, 4)];
    vec3 slide = (u_cameraRight * _FlareDir.x + u_cameraUp * _FlareDir.y) * 4.0 * k;
    vec3 world = centre.xyz + slide + u_cameraRight * vertexPosition.x + u_cameraUp * vertexPosition.y;
    uv = vertexTexCoord;
    tint = vertexColor;
    gl_Position = u_viewProj * vec4(world, 1.0);
}
#endif

#ifdef FRAGMENT
in vec2 uv;
in vec4 tint;
out vec4 fragColor;
void main()
{
    float a = texture(_MainTex, uv).a * tint.a * _FlareMul;
    fragColor = vec4(tint.rgb * a, 1.0);
}
#endif
