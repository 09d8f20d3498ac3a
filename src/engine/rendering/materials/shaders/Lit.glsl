// Glossy plastic under the sky's ambient light and one soft key light over the viewer's left shoulder.
#pragma opaque
#pragma cull_back

uniform vec4 _Color = vec4(1.0);
uniform vec4 _EmissionColor = vec4(0.0);
uniform float _Gloss = 0.7;     // 0 is matt

VARYING vec3 v_color;
VARYING vec3 v_normal;
VARYING vec3 v_toEye;
VARYING vec2 v_uv;

#ifdef VERTEX
void main() {
  v_toEye = u_eye - placeVertex();
  v_color = (a_color * u_tint * _Color).rgb;
  v_uv = a_uv;

  // The cofactor matrix turns normals as the inverse transpose does, and survives a scale of zero.
  mat3 m = mat3(u_localToWorld);
  v_normal = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1])) * a_normal * sign(determinant(m));
}
#endif

#ifdef FRAGMENT
const vec3 TO_LIGHT = normalize(vec3(-0.45, 0.65, -0.6));
const vec3 LIGHT = vec3(1.0, 0.96, 0.88);

void main() {
  vec3 normal = normalize(v_normal);
  vec3 toEye = normalize(v_toEye);
  vec3 albedo = texture(_Texture, v_uv).rgb * v_color;

  // The light wraps past the terminator, and shade deepens a colour instead of greying it.
  float lit = smoothstep(-0.45, 1.0, dot(normal, TO_LIGHT));
  vec3 ambient = mix(u_ambientAround, normal.y > 0.0 ? u_ambientAbove : u_ambientBelow, abs(normal.y));
  vec3 color = albedo * mix(0.55 + 0.45 * albedo, vec3(1.0), lit) * (0.36 + 0.32 * ambient + 0.48 * lit * LIGHT);

  float offCentre = 1.0 - max(dot(normal, normalize(TO_LIGHT + toEye)), 0.0);
  float sheen = max(1.0 - 4.0 * offCentre, 0.0);
  float highlight = 0.75 * smoothstep(0.028, 0.004, offCentre) + 0.16 * sheen * sheen * sheen;
  float edge = 1.0 - max(dot(normal, toEye), 0.0);
  color = mix(color, 0.35 + 0.65 * u_ambientAround, _Gloss * 0.6 * edge * edge * edge);

  o_color = vec4(color + _Gloss * highlight * LIGHT + _EmissionColor.rgb, 1.0);
}
#endif
