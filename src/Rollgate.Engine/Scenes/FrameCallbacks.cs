/*
 * Combinable bits that record which frame callbacks a type overrides.
 */
namespace Rollgate.Engine.Scenes;

[Flags]
internal enum FrameCallbacks
{
    None = 0,
    Every = 1,
    Physics = 2,
    Late = 4,
    FirstFrame = 8,
}
