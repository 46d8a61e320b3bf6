using Rollgate.Utility;

namespace Rollgate.Views;

/// <summary>
/// The registry of the game's views. When created it takes every view controller active in its own object tree,
/// in tree order, and from then on opens a view on each request of the shared open-request event. It lists the
/// views that are open, each once, in the order they were last opened; a view leaves the list as it closes, however
/// it is closed (its own button, the popup's answer, the registry).
/// </summary>
public sealed class UIViewsManager : Singleton<UIViewsManager>
{
    public UIViewsManagerData_SO? uiViewsManagerData;
    public List<UIViewController> uIViewControllers = [];
    public UIViewController? currentOpenedView;
    public List<UIViewController> allOpenedViews = [];

    public void RequestOpenView(RequestOpenViewData request) => OpenViewProcess(request.viewType, request.viewData);

    /// <summary>Opens the view of <paramref name="viewType"/>; a type that no controller carries is ignored.</summary>
    public void OpenViewProcess(ViewType viewType, IViewData? viewData)
    {
        var controller = GetViewControllerByType(viewType);
        if (controller is null) return;
        if (viewData is not null) controller.SetData(viewData);
        else controller.AfterSetData();
        controller.OpenView();
        allOpenedViews.Remove(controller);
        allOpenedViews.Add(controller);
        currentOpenedView = controller;
    }

    public UIViewController? GetViewControllerByType(ViewType viewType)
    {
        foreach (var controller in uIViewControllers)
            if (controller.GetViewType() == viewType) return controller;
        return null;
    }

    /// <summary>Closes the open view of the type; it leaves the list as it closes.</summary>
    public void RequestCloseView(ViewType viewType)
    {
        if (allOpenedViews.Find(c => c.GetViewType() == viewType) is { } controller) controller.CloseView();
    }

    /// <summary>Closes every open view. One may ask for another as it closes (the gallery's confirmation): that
    /// one opens and stays listed, and so does the view that asked, which is still open under it.</summary>
    public void RequestCloseAllViews()
    {
        foreach (var controller in allOpenedViews.ToArray()) controller.CloseView();
        currentOpenedView = allOpenedViews.Count > 0 ? allOpenedViews[^1] : null;
    }

    protected override void OnCreated()
    {
        allOpenedViews.Clear();
        uIViewControllers.Clear();
        SceneObject.GetComponentsInChildren(uIViewControllers);
        foreach (var controller in uIViewControllers) controller.viewBase.Closed += () => Forget(controller);
    }

    /// <summary>A view closed: off the list, and the one opened before it is the current view again.</summary>
    private void Forget(UIViewController controller)
    {
        if (!allOpenedViews.Remove(controller) || currentOpenedView != controller) return;
        currentOpenedView = allOpenedViews.Count > 0 ? allOpenedViews[^1] : null;
    }
}
