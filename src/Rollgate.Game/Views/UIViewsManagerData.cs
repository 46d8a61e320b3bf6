namespace Rollgate.Views;

/// <summary>One row of <see cref="UIViewsManagerData_SO"/>: the designers' data of a view type.</summary>
public sealed class UIViewsManagerData
{
    public ViewType viewType;
    public UIViewDataBase? uiViewDataBase;
}
