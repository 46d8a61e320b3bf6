#version 330 core
in float v_height;
uniform vec3 u_top;
uniform vec3 u_bottom;
out vec4 o_color;

void main()
{
    vec3 sky = mix(u_bottom, u_top, clamp(v_height, 0.0, 1.0));
    // Half a step of noise hides the bands a smooth gradient leaves in eight bits.
    float noise = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
    o_color = vec4(sky + (noise - 0.5) / 255.0, 1.0);
}
