// A painted sky: three bands of colour, a sun or moon, drifting clouds and stars. The defaults are a fine afternoon.
// Heights are the y of a direction; a camera with a 60 degree view that looks straight ahead sees -0.5 to 0.5.
#pragma opaque
#pragma ignore_depth
#pragma optional STARS _Stars

uniform vec4 _TopColor = vec4(0.22, 0.52, 0.95, 1.0);
uniform vec4 _HorizonColor = vec4(0.74, 0.90, 1.0, 1.0);
uniform vec4 _BottomColor = vec4(0.90, 0.96, 1.0, 1.0);
uniform float _HorizonHeight = -0.2;

uniform vec3 _SunDirection = vec3(0.62, 0.36, 1.0);
uniform vec4 _SunColor = vec4(1.0, 0.97, 0.85, 1.0);      // alpha is the strength of the glow
uniform float _SunSize = 0.05;                            // radius in radians
uniform float _Crescent = 0.0;                            // 0 is a full disc, 1 a thin moon

uniform vec4 _CloudColor = vec4(1.0, 1.0, 1.0, 0.9);      // alpha is their opacity
uniform vec4 _CloudShade = vec4(0.76, 0.85, 0.98, 1.0);
uniform float _CloudCover = 0.45;
uniform float _CloudSpeed = 1.0;

uniform float _Stars = 0.0;                               // brightness

VARYING vec3 v_sideways;

// What follows from the uniforms alone, worked out once for the whole sky rather than again in every pixel.
flat VARYING vec3 v_sun;
flat VARYING vec3 v_shadow;
flat VARYING float v_sunSize;
flat VARYING vec3 v_discColor;
flat VARYING float v_drift;

#ifdef VERTEX
void main() {
  gl_Position = vec4(2.0 * a_position.xy, 0.0, 1.0);
  v_sideways = mat3(u_localToWorld) * vec3(2.0 * a_position.xy, 0.0);

  v_sun = normalize(_SunDirection);
  v_shadow = normalize(v_sun + vec3(-0.8, 0.5, 0.0) * _SunSize * mix(2.4, 0.45, sqrt(_Crescent)));
  v_sunSize = max(_SunSize, 1e-4);
  v_discColor = mix(_SunColor.rgb, vec3(1.0), 0.45);
  v_drift = u_time * _CloudSpeed * 0.003;
}
#endif

#ifdef FRAGMENT
#ifdef STARS
vec3 scatter(vec2 cell) {
  vec3 p = fract(cell.xyx * vec3(0.1373, 0.1129, 0.0971));
  p += dot(p, p.yzx + 27.17);
  return fract((p.xxy + p.yzz) * p.zyx);
}

// At most one star to a cell of the map, most of them faint.
vec3 stars(vec2 map) {
  vec2 grid = map * 52.0;
  vec3 random = scatter(floor(grid));
  vec2 offset = fract(grid) - 0.25 - 0.5 * random.xy;
  float size = random.z * random.z;
  size *= size * size;
  float light = max(1.0 - length(offset) / (0.045 + 0.085 * size), 0.0) * step(0.4, random.z);
  float twinkle = 0.6 + 0.8 * abs(fract(u_time * 0.25 + random.x * 17.0) - 0.5);
  return mix(vec3(0.7, 0.8, 1.0), vec3(1.0, 0.93, 0.8), random.y) * light * twinkle * (0.7 + 1.6 * size);
}
#endif

void main() {
  // The view is bent a little, so that the sun stays round near the edge of a wide screen.
  vec3 direction = normalize(v_sideways + u_localToWorld[2].xyz * (1.0 - 0.25 * dot(v_sideways, v_sideways)));
  float height = direction.y - _HorizonHeight;
  vec3 color = mix(_BottomColor.rgb, _HorizonColor.rgb, smoothstep(-0.32, 0.0, height));
  float rise = clamp(height / 0.72, 0.0, 1.0);
  color = mix(color, _TopColor.rgb, smoothstep(0.0, 1.0, rise * (1.45 - 0.45 * rise)));

  // A flat map that keeps shapes; its one flaw lies straight behind the usual view.
  vec2 map = direction.xy / (1.02 + direction.z);

  float fromSun = length(direction - v_sun) / v_sunSize;
  float disc = smoothstep(1.03, 0.97, fromSun);
#ifdef STARS
  if (_Stars > 0.0) color += _Stars * stars(map) * smoothstep(-0.25, 0.3, height) * (1.0 - disc);
#endif

  disc *= smoothstep(0.87, 0.93, length(direction - v_shadow) / v_sunSize);
  float glow = _SunColor.a * (0.5 / (1.0 + 0.3 * fromSun * fromSun) + 0.3 / (1.0 + 0.02 * fromSun * fromSun));
  color += (1.0 - color) * min(glow, 1.0) * _SunColor.rgb * _SunColor.rgb;
  color = mix(color, v_discColor, disc);

  // Red is the clouds' thickness, and green how much of the light from above reaches that spot.
  vec2 noise = texture(u_noise, map * vec2(0.9, 1.9) + vec2(v_drift, 0.0)).rg;
  float thickness = noise.r + _CloudCover - 1.0 - 0.3 * height + 0.04;
  vec3 cloud = mix(_CloudShade.rgb, _CloudColor.rgb, noise.g) + 0.35 * glow * _SunColor.rgb;
  color = mix(color, cloud, _CloudColor.a * smoothstep(0.0, 0.16, thickness) * smoothstep(0.5, 3.5, fromSun));

  // A little grain keeps long gradients from showing bands.
  o_color = vec4(color + (fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698))) - 0.5) / 255.0, 1.0);
}
#endif
