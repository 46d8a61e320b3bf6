using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;

namespace Quorvel.UI;

/// <summary>An invisible hit area: it takes the pointer everywhere over its rectangle and shows nothing.</summary>
public sealed class QV_InteractiveGraphic : Graphic
{
    /// <summary>One clear quad over the rectangle.</summary>
    protected override void Populate(QuadBuilder quads) =>
        quads.AddRect(Texture.White, quads.Rect, new Vector2(0, 0), new Vector2(1, 1), Color.Clear);
}
