using Rollgate.Engine.SharedAssets;

namespace Rollgate.Board;

/// <summary>The level tools' palette: entry i paints content of kind i of <see cref="CellDesignObjectTypes"/>.</summary>
public sealed class DrawTemplateData_SO : DataAsset
{
    public List<DrawTemplateData> drawTemplateData = [];
}
