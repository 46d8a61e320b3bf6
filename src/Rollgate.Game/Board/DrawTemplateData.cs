using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;

namespace Rollgate.Board;

/// <summary>A palette entry of the level tools: a name and the template of a cell's content.</summary>
public sealed class DrawTemplateData
{
    public string name = "";
    public Template? template;
    public Color GizmoColor = Color.White;
}
