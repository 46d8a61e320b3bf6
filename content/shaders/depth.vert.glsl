#version 330 core
layout(location = 0) in vec3 a_position;
uniform mat4 u_world;
uniform mat4 u_light;

void main()
{
    gl_Position = u_light * (u_world * vec4(a_position, 1.0));
}
