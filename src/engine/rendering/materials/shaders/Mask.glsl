// Marks where a mask is. Only the texture's alpha counts, so a mask that is tinted invisible still masks.
#pragma ignore_depth

VARYING vec2 v_uv;

#ifdef VERTEX
void main() {
  placeVertex();
  v_uv = a_uv;
}
#endif

#ifdef FRAGMENT
void main() {
  if (texture(_Texture, v_uv).a < 0.1) discard;
  o_color = vec4(0.0);
}
#endif
