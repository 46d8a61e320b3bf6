#version 330 core
in vec3 v_world;
in vec3 v_normal;
in vec4 v_tint;
in vec2 v_uv;
in vec4 v_shadow;

uniform sampler2D u_texture;
uniform sampler2DShadow u_shadowMap;
uniform bool u_textured;
uniform bool u_lit;
uniform bool u_shadows;
// The light's colours arrive in linear light.
uniform vec3 u_toSun;
uniform vec3 u_sun;
uniform vec3 u_sky;
uniform vec3 u_ground;
uniform vec3 u_eye;
uniform float u_shadowStrength;
uniform vec2 u_shadowTexel;

out vec4 o_color;

// Light is mixed in a gamma of 2: squares in, a square root out. Close to the screen's own curve and far
// cheaper per pixel than true powers.
vec3 toDisplay(vec3 c) { return sqrt(max(c, vec3(0.0))); }

// x to the 40th by multiplication: the highlight's falloff without a power function.
float pow40(float x)
{
    float x2 = x * x;
    float x4 = x2 * x2;
    float x8 = x4 * x4;
    float x32 = x8 * x8 * x8 * x8;
    return x32 * x8;
}

// How much of the sun reaches this point: four hardware-filtered lookups, each already a blend of four texels,
// so the edge of a shadow softens over a few texels.
float sunlight()
{
    vec3 p = v_shadow.xyz / v_shadow.w * 0.5 + 0.5;
    if (p.z >= 1.0 || any(lessThan(p.xy, vec2(0.0))) || any(greaterThan(p.xy, vec2(1.0)))) return 1.0;
    vec2 step = u_shadowTexel * 1.25;
    float depth = p.z - 0.0008;
    return 0.25 * (texture(u_shadowMap, vec3(p.xy + vec2(-step.x, -step.y), depth))
        + texture(u_shadowMap, vec3(p.xy + vec2(step.x, -step.y), depth))
        + texture(u_shadowMap, vec3(p.xy + vec2(-step.x, step.y), depth))
        + texture(u_shadowMap, vec3(p.xy + vec2(step.x, step.y), depth)));
}

void main()
{
    vec3 albedo = v_tint.rgb;
    float alpha = v_tint.a;
    if (u_textured)
    {
        // Textures arrive premultiplied; light the straight colour, then premultiply again for blending.
        vec4 texel = texture(u_texture, v_uv);
        vec3 straight = texel.a > 0.0 ? texel.rgb / texel.a : vec3(0.0);
        albedo *= straight * straight;
        alpha *= texel.a;
    }
    if (!u_lit)
    {
        o_color = vec4(toDisplay(albedo) * alpha, alpha);
        return;
    }
    vec3 n = normalize(v_normal);
    float facing = max(dot(n, u_toSun), 0.0);
    vec3 sky = mix(u_ground, u_sky, n.y * 0.5 + 0.5);
    // Faces turned from the sun are dark already; only faces towards it take cast shadows, with a soft turn.
    float lit = 1.0;
    if (u_shadows && facing > 0.0) lit = mix(1.0, sunlight(), smoothstep(0.0, 0.15, facing));
    vec3 toEye = normalize(u_eye - v_world);
    float shine = pow40(max(dot(n, normalize(u_toSun + toEye)), 0.0)) * facing;
    vec3 linear = albedo * (sky * 0.62 + u_sun * facing * (0.35 + 0.5 * lit)) + u_sun * shine * 0.18 * lit;
    vec3 shown = toDisplay(linear) * (1.0 - u_shadowStrength * (1.0 - lit));
    o_color = vec4(shown * alpha, alpha);
}
