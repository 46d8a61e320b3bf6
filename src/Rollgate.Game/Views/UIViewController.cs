using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>
/// What opening and closing mean for one view: it takes the view's data and prepares its content, then has its
/// presentation (<see cref="viewBase"/>) show or hide it. Controllers close their own view through
/// <see cref="CloseView"/>, without the registry.
/// </summary>
public class UIViewController : Component
{
    public required UIViewBase viewBase;

    /// <summary>The data last handed to the view; none until the first <see cref="SetData"/>.</summary>
    public IViewData? viewDataBase;

    public virtual void SetData(IViewData data)
    {
        viewDataBase = data;
        AfterSetData();
    }

    /// <summary>Where a controller prepares its content; also called alone by a request that brings no data.</summary>
    public virtual void AfterSetData() { }

    public virtual void OpenView() => viewBase.OpenView();

    public virtual void CloseView() => viewBase.CloseView();

    public ViewType GetViewType() => viewBase.viewType;
}
