using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>
/// The side of a view that receives its data and decides what opening and closing mean for it. Its
/// <see cref="viewBase"/>, on the same tree, shows and hides it.
/// </summary>
public class UIViewController : Component
{
    public required UIViewBase viewBase;
    public IViewData? viewDataBase;

    public virtual void SetData(IViewData data)
    {
        viewDataBase = data;
        AfterSetData();
    }

    /// <summary>Controllers prepare their content here.</summary>
    public virtual void AfterSetData() { }

    public virtual void OpenView() => viewBase.OpenView();

    public virtual void CloseView() => viewBase.CloseView();

    public ViewType GetViewType() => viewBase.viewType;
}
