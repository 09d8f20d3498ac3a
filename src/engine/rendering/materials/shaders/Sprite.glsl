uniform vec4 _Color = vec4(1.0);

VARYING vec4 v_color;
VARYING vec2 v_uv;

#ifdef VERTEX
void main() {
  placeVertex();
  v_color = premultiplied(a_color * u_tint * _Color);
  v_uv = a_uv;
}
#endif

#ifdef FRAGMENT
void main() {
  o_color = texture(_Texture, v_uv) * v_color;
}
#endif
