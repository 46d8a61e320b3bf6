using Rollgate.Engine.Maths;

namespace Rollgate.Engine.Rendering;

/// <summary>The light of the world: a warm sun and a cool sky.</summary>
public readonly record struct LightDraw(Vector3 SunDirection, Color Sun, Color Sky, Color Ground, float ShadowStrength);
