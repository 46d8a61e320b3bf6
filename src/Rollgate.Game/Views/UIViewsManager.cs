using Rollgate.Utility;

namespace Rollgate.Views;

/// <summary>
/// The registry of the game's views: it finds the controllers in its own tree when it is created and opens a
/// view when a request arrives on the shared open-request event.
/// </summary>
public sealed class UIViewsManager : Singleton<UIViewsManager>
{
    public List<UIViewController> uIViewControllers = [];
    public UIViewController? currentOpenedView;
    public List<UIViewController> allOpenedViews = [];

    public void RequestOpenView(RequestOpenViewData request) => OpenViewProcess(request.viewType, request.viewData);

    public void OpenViewProcess(ViewType viewType, IViewData? viewData)
    {
        // A type with no view (None included) is not an error of the game's: the request is dropped.
        if (GetViewControllerByType(viewType) is not { } controller) return;
        if (viewData is not null) controller.SetData(viewData);
        else controller.AfterSetData();
        controller.OpenView();
        allOpenedViews.Add(controller);
        currentOpenedView = controller;
    }

    public UIViewController? GetViewControllerByType(ViewType viewType) =>
        uIViewControllers.FirstOrDefault(c => c.GetViewType() == viewType);

    public void RequestCloseView(ViewType viewType)
    {
        var index = allOpenedViews.FindIndex(c => c.GetViewType() == viewType);
        if (index < 0) return;
        allOpenedViews[index].CloseView();
        allOpenedViews.RemoveAt(index);
    }

    public void RequestCloseAllViews()
    {
        foreach (var view in allOpenedViews.ToList()) view.CloseView();
        allOpenedViews.Clear();
        currentOpenedView = null;
    }

    protected override void OnCreated()
    {
        allOpenedViews.Clear();
        uIViewControllers.Clear();
        SceneObject.GetComponentsInChildren(uIViewControllers);
    }
}
