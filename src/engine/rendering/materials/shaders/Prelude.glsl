// Comes before every shader. Textures arrive with their alpha premultiplied, and shaders write colours the same way.

uniform mat4 u_localToWorld;
uniform mat4 u_viewProjection;
uniform vec3 u_eye;
uniform vec4 u_tint;
uniform vec4 u_clip;            // left, bottom, right, top
uniform float u_time;
uniform vec3 u_ambientAbove;
uniform vec3 u_ambientAround;
uniform vec3 u_ambientBelow;
uniform sampler2D u_noise;      // tiling clouds: thickness in red, light from above in green
uniform sampler2D _Texture;

vec4 premultiplied(vec4 color) { return vec4(color.rgb * color.a, color.a); }

#ifdef VERTEX
layout(location = 0) in vec3 a_position;
layout(location = 1) in vec4 a_color;
layout(location = 2) in vec2 a_uv;
layout(location = 3) in vec3 a_normal;

// Places and clips the vertex, and returns its position in the world.
vec3 placeVertex() {
  vec4 world = u_localToWorld * vec4(a_position, 1.0);
  gl_Position = u_viewProjection * world;
  gl_ClipDistance[0] = a_position.x - u_clip.x;
  gl_ClipDistance[1] = a_position.y - u_clip.y;
  gl_ClipDistance[2] = u_clip.z - a_position.x;
  gl_ClipDistance[3] = u_clip.w - a_position.y;
  return world.xyz;
}

#define VARYING out
#else
#define VARYING in
out vec4 o_color;
#endif
