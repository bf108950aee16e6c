// Follows every shader: with GRADE, the colour style done per drawn pixel of a camera's picture instead of by
// the pass that shows it, the same steps as colorstyle.glsl's low-quality form (the curve's rational form,
// saturation, tint, shadow lift); the vignette stays the pass's. BLEND_ADDS (additive and premultiplied
// shaders) adds light to what is below: its light is scaled by the curve's slope at black and never lifted,
// so that it still adds nothing where it is black.
#if defined(GRADE) && defined(FRAGMENT)
#undef main
// (exposure, curve strength, one over the curve at that strength, saturation)
uniform vec4 u_grade;
uniform vec4 u_gradeTint;
// The shadow lift.
uniform vec4 u_gradeLift;

void main()
{
    shadedMain();
    vec3 color = fragColor.rgb * u_grade.x;
#ifdef BLEND_ADDS
    color *= u_grade.y * u_grade.z;
#else
    vec3 y = u_grade.y * color;
    color = y / (1.0 + y * (0.5 + y / 12.0)) * u_grade.z;
#endif
    float grey = dot(color, vec3(0.299, 0.587, 0.114));
    color = mix(vec3(grey), color, u_grade.w) * u_gradeTint.rgb;
#ifdef BLEND_ADDS
    fragColor.rgb = color * (1.0 - u_gradeLift.rgb);
#else
    fragColor.rgb = mix(u_gradeLift.rgb, vec3(1.0), color);
#endif
}
#endif
