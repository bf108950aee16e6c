// Clouds of the mission sky. Close clouds: each sprite's four corners share its centre, green and blue say which
// corner (a diamond: top, bottom, left, right) and the quad spreads across the view by "_CloudSize". Distant
// banks (DISTANT) are real cards on a ring round the camera. Red shades the lower corners, alpha is the share of
// sunlight; the weather's cloud colour tints them, and the sun shines through their sun-side edges.
uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 _ColorClouds;
uniform float _CloudSize;

#ifdef VERTEX
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec4 vertexColor;
out vec3 worldPos;
out vec2 uv;
out vec2 shade;
void main()
{
    vec4 world = worldPosition(vertexPosition);
#ifndef DISTANT
    vec2 corner = vertexColor.gb * 2.0 - 1.0;
    world.xyz += (u_cameraRight * corner.x + u_cameraUp * corner.y) * _CloudSize;
#endif
    worldPos = world.xyz;
    uv = vertexTexCoord;
    shade = vec2(vertexColor.r, vertexColor.a);
#ifdef DISTANT
    gl_Position = atFarPlane(u_viewProj * world);
#else
    gl_Position = u_viewProj * world;
#endif
}
#endif

#ifdef FRAGMENT
in vec3 worldPos;
in vec2 uv;
in vec2 shade;
out vec4 fragColor;
void main()
{
    vec4 tex = texture(_MainTex, uv);
    vec3 tint = _ColorClouds.a > 0.0 ? _ColorClouds.rgb : vec3(1.0);
    vec3 view = worldPos - u_cameraPos;
    float inverseDistance = inversesqrt(max(dot(view, view), 1e-8));
    float sunward = max(dot(view, u_sunDir), 0.0) * inverseDistance;
    sunward *= sunward;
    float glow = sunward * sunward * sunward * (1.0 - tex.a) * 1.5;
    vec3 light = u_ambient * 1.1 + u_sunColor * (0.45 + 0.55 * shade.y) + u_sunColor * glow;
    vec3 color = tex.rgb * tint * _Color.rgb * light * (0.75 + 0.25 * shade.x);
    float alpha = tex.a * _Color.a;
#ifdef DISTANT
    color = mix(color, fogColorAlong(view, inverseDistance), 0.45);
#else
    // Thin out when the camera flies into a cloud, so it never fills the screen.
    alpha *= smoothstep(_CloudSize * 0.3, _CloudSize * 1.2, dot(view, view) * inverseDistance);
    color = applyFog(color, worldPos, view, inverseDistance);
#endif
    fragColor = vec4(color, alpha);
}
#endif
