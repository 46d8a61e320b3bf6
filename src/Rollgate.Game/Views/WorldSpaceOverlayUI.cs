using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Views;

/// <summary>
/// Makes the graphics of a canvas drawn in the world draw over the scene: on its first frame each graphic is given
/// a copy of its material with the depth test set to <see cref="desiredUIComparison"/>. Graphics that share a
/// material share one copy; labels keep their own.
/// </summary>
public sealed class WorldSpaceOverlayUI : Component
{
    /// <summary>The depth test the copies get; by default they pass always, over whatever the world drew.</summary>
    public DepthComparison desiredUIComparison = DepthComparison.Always;

    /// <summary>Left empty, it is filled with every graphic of this object's tree, inactive ones too.</summary>
    public Graphic[] uiElementsToApplyTo = [];

    /// <summary>Each source material and the copy made of it.</summary>
    public Dictionary<InterfaceMaterial, InterfaceMaterial> materialMappings = [];

    protected override void OnFirstFrame() => ApplyOverlayMode();

    public void ApplyOverlayMode()
    {
        if (uiElementsToApplyTo.Length == 0)
        {
            var found = new List<Graphic>();
            SceneObject.GetComponentsInChildren(found, includeInactive: true);
            uiElementsToApplyTo = [.. found];
        }
        foreach (var graphic in uiElementsToApplyTo)
        {
            if (graphic is Text || graphic.GetComponent<Text>() is not null) continue;
            if (graphic.MaterialForRendering is not { } source)
            {
                App.Log.Error($"WorldSpaceOverlayUI: skipping target without material {graphic.Name}.{graphic.GetType().Name}");
                continue;
            }
            if (!materialMappings.TryGetValue(source, out var copy))
            {
                copy = source.Instantiate();
                materialMappings[source] = copy;
            }
            copy.DepthTest = desiredUIComparison;
            graphic.Material = copy;
        }
    }
}
