// High thin cirrus: streaks of value noise in the weather's cloud colour, fading towards the layer's edge.
uniform vec4 _MainTex_ST;
uniform vec4 _ColorClouds;

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
out vec2 uv;
out vec2 local;
out vec4 objColor;
void main()
{
    objColor = instanceColor;
    uv = objectUv(vertexTexCoord, _MainTex_ST);
    local = vertexTexCoord - 0.5;
    gl_Position = atFarPlane(u_viewProj * worldPosition(vertexPosition));
}
#endif

#ifdef FRAGMENT
in vec2 uv;
in vec2 local;
in vec4 objColor;
out vec4 fragColor;

float hash(vec2 p) { return fract(sin(dot(p, vec2(127.1, 311.7))) * 43758.5453); }

float noise(vec2 p)
{
    vec2 i = floor(p), f = fract(p);
    vec2 u = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(i), hash(i + vec2(1, 0)), u.x), mix(hash(i + vec2(0, 1)), hash(i + vec2(1, 1)), u.x), u.y);
}

void main()
{
    vec2 p = uv * vec2(3.0, 14.0);
    float n = noise(p) * 0.55 + noise(p * 2.1 + 7.0) * 0.3 + noise(p * 4.3 + 3.0) * 0.15;
    float streaks = smoothstep(0.52, 0.85, n);
    float edge = 1.0 - smoothstep(0.25, 0.5, length(local));
    vec3 color = (_ColorClouds.a > 0.0 ? _ColorClouds.rgb : vec3(1.0)) * objColor.rgb;
    fragColor = vec4(color, streaks * edge * objColor.a);
}
#endif
