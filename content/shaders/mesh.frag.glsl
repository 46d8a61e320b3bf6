#version 330 core
in vec3 v_world;
in vec3 v_normal;
in vec4 v_color;
in vec2 v_uv;
in vec4 v_shadow;

uniform vec4 u_color;
uniform sampler2D u_texture;
uniform sampler2DShadow u_shadowMap;
uniform bool u_lit;
uniform bool u_shadows;
uniform vec3 u_toSun;
uniform vec3 u_sun;
uniform vec3 u_sky;
uniform vec3 u_ground;
uniform vec3 u_eye;
uniform float u_shadowStrength;
uniform vec2 u_shadowTexel;

out vec4 o_color;

vec3 toLinear(vec3 c) { return pow(max(c, vec3(0.0)), vec3(2.2)); }
vec3 toDisplay(vec3 c) { return pow(max(c, vec3(0.0)), vec3(1.0 / 2.2)); }

// How much of the sun reaches this point: nine hardware-filtered taps around it, so edges blur softly.
float sunlight(vec3 normal)
{
    if (!u_shadows) return 1.0;
    vec3 p = v_shadow.xyz / v_shadow.w * 0.5 + 0.5;
    if (p.z >= 1.0 || any(lessThan(p.xy, vec2(0.0))) || any(greaterThan(p.xy, vec2(1.0)))) return 1.0;
    float slope = 1.0 - clamp(dot(normal, u_toSun), 0.0, 1.0);
    float depth = p.z - (0.0008 + 0.0025 * slope);
    float sum = 0.0;
    for (int y = -1; y <= 1; y++)
        for (int x = -1; x <= 1; x++)
            sum += texture(u_shadowMap, vec3(p.xy + vec2(x, y) * u_shadowTexel * 1.5, depth));
    return sum / 9.0;
}

void main()
{
    vec4 texel = texture(u_texture, v_uv);
    vec4 tint = v_color * u_color;
    // Textures arrive premultiplied; light the straight colour, then premultiply again for blending.
    vec3 straight = texel.a > 0.0 ? texel.rgb / texel.a : vec3(0.0);
    float alpha = texel.a * tint.a;
    vec3 albedo = straight * tint.rgb;
    if (!u_lit)
    {
        o_color = vec4(albedo * alpha, alpha);
        return;
    }
    vec3 n = normalize(v_normal);
    float facing = max(dot(n, u_toSun), 0.0);
    vec3 sky = mix(toLinear(u_ground), toLinear(u_sky), n.y * 0.5 + 0.5);
    vec3 sun = toLinear(u_sun);
    vec3 toEye = normalize(u_eye - v_world);
    float shine = pow(max(dot(n, normalize(u_toSun + toEye)), 0.0), 40.0) * facing;
    // Faces turned from the sun are dark already; only faces towards it take cast shadows, with a soft turn.
    float lit = mix(1.0, sunlight(n), smoothstep(0.0, 0.15, facing));
    vec3 linear = toLinear(albedo) * (sky * 0.62 + sun * facing * (0.35 + 0.5 * lit)) + sun * shine * 0.18 * lit;
    vec3 shown = toDisplay(linear) * (1.0 - u_shadowStrength * (1.0 - lit));
    o_color = vec4(shown * alpha, alpha);
}
