#version 330 core
layout(location = 0) in vec2 a_position;
layout(location = 1) in vec2 a_uv;
layout(location = 2) in vec4 a_color;
// Screen pixels to clip space for the screen's interface; a canvas's plane through the camera for one in the world.
uniform mat4 u_transform;
out vec2 v_uv;
out vec4 v_color;

void main()
{
    v_uv = a_uv;
    v_color = a_color;
    gl_Position = u_transform * vec4(a_position, 0.0, 1.0);
}
