#version 330 core
layout(location = 0) in vec3 a_position;
layout(location = 1) in vec3 a_normal;
layout(location = 2) in vec4 a_color;
layout(location = 3) in vec2 a_uv;

uniform mat4 u_world;
uniform mat4 u_normalMatrix;
uniform mat4 u_viewProjection;
uniform mat4 u_light;
uniform vec4 u_color;
// About a texel of the shadow map in world units: lookups start that far out along the normal, against acne.
uniform float u_normalOffset;

out vec3 v_world;
out vec3 v_normal;
out vec4 v_tint;
out vec2 v_uv;
out vec4 v_shadow;

void main()
{
    vec4 world = u_world * vec4(a_position, 1.0);
    v_world = world.xyz;
    v_normal = mat3(u_normalMatrix) * a_normal;
    vec3 normal = length(v_normal) > 0.0 ? normalize(v_normal) : vec3(0.0);
    // Vertex colour times material colour, squared into linear light (gamma 2) here rather than in every pixel.
    vec3 tint = max(a_color.rgb * u_color.rgb, vec3(0.0));
    v_tint = vec4(tint * tint, a_color.a * u_color.a);
    v_uv = a_uv;
    v_shadow = u_light * vec4(world.xyz + normal * u_normalOffset, 1.0);
    gl_Position = u_viewProjection * world;
}
