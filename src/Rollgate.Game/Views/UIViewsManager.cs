using Rollgate.Utility;

namespace Rollgate.Views;

/// <summary>
/// The registry of the game's views. When created it takes every view controller active in its own object tree,
/// in tree order, and from then on opens a view on each request of the shared open-request event. It lists a view
/// once per open, so a view opened twice is listed twice; only the two close operations shorten the list.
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
        allOpenedViews.Add(controller);
        currentOpenedView = controller;
    }

    public UIViewController? GetViewControllerByType(ViewType viewType)
    {
        foreach (var controller in uIViewControllers)
            if (controller.GetViewType() == viewType) return controller;
        return null;
    }

    /// <summary>Closes the first listed view of the type and takes that one entry off the list.</summary>
    public void RequestCloseView(ViewType viewType)
    {
        for (var i = 0; i < allOpenedViews.Count; i++)
        {
            if (allOpenedViews[i].GetViewType() != viewType) continue;
            var controller = allOpenedViews[i];
            controller.CloseView();
            allOpenedViews.Remove(controller);
            return;
        }
    }

    public void RequestCloseAllViews()
    {
        // A view may ask for another one while it closes (the gallery's confirmation); that one stays listed.
        var closing = allOpenedViews.ToArray();
        allOpenedViews.Clear();
        foreach (var controller in closing) controller.CloseView();
        currentOpenedView = null;
    }

    protected override void OnCreated()
    {
        allOpenedViews.Clear();
        uIViewControllers.Clear();
        SceneObject.GetComponentsInChildren(uIViewControllers);
    }
}
