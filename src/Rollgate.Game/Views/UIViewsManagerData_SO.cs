using Rollgate.Engine.SharedAssets;

namespace Rollgate.Views;

/// <summary>A table of view data per view type, kept for designers; the registry does not read it.</summary>
public sealed class UIViewsManagerData_SO : DataAsset
{
    public List<UIViewsManagerData> uIViewsManagerDatas = [];

    public UIViewDataBase? GetViewData(ViewType viewType)
    {
        foreach (var row in uIViewsManagerDatas)
            if (row.viewType == viewType) return row.uiViewDataBase;
        return null;
    }
}
