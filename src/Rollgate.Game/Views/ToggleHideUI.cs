using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>
/// Hides and shows a set of interface objects from one button. The button may be one of them: it then stays active
/// and only turns clear, so that it can still be pressed to bring everything back.
/// </summary>
public sealed class ToggleHideUI : Component
{
    public SceneObject[] images = [];

    /// <summary>True while the objects show.</summary>
    public bool state = true;

    public void Toggle() => SetState(!state);

    /// <summary>True shows the objects, false hides them.</summary>
    public void SetState(bool isHidden)
    {
        state = isHidden;
        Apply();
    }

    private void Apply()
    {
        foreach (var o in images)
        {
            if (!o.Exists()) continue;
            if (o == SceneObject)
            {
                if (o.GetComponent<Image>() is { } face) face.Color = state ? Color.White : new Color(0, 0, 0, 0);
                if (o.GetComponentInChildren<Text>(includeInactive: true) is { } label)
                    label.Color = state ? Color.Black : Color.Black.WithAlpha(0);
            }
            else SetTree(o, state);
        }
    }

    private static void SetTree(SceneObject o, bool active)
    {
        o.SetActive(active);
        foreach (var child in o.Transform.Children) SetTree(child.SceneObject, active);
    }
}
