/*
 * Polls the pointer every frame and turns a new press into the hit object's click actions,
 * provided shared flags and the gallery state allow play.
 */
using Rollgate.Engine.Physics;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Rollgate.Rules;

/// <summary>Casts each press into the board and hands it to the tapped cannon's or node's <see cref="ObjectClickable"/>.</summary>
public sealed class InputManager : Component
{
    /// <summary>
    /// A bit mask, not a layer number: BoardWiring passes 1 &lt;&lt; 6, which is 64, to select
    /// layer 6 alone.
    /// </summary>
    public int cannonLayer = Physics.AllLayers;
    public required VariableAsset<bool> isGameStarted;
    public bool isGalleryOpened;
    public VariableAsset<bool>? isCannonInAction;
    public required VariableAsset<bool> isUIViewOpened;

    public void OnGalleryOpened() => isGalleryOpened = true;

    public void OnGalleryClosed() => isGalleryOpened = false;

    protected override void OnEveryFrame()
    {
        var pointer = App.Pointer;
        // GamePlayManager clears isGameStarted once a win or loss is decided, so presses during
        // the delay before the request do nothing.
        if (!isGameStarted.Value || isGalleryOpened || isUIViewOpened.Value) return;
        if (!pointer.GetButtonDown(0) || pointer.PressClaimedByInterface) return;
        if (Camera.Main(App) is not { } camera) return;
        var ray = camera.ScreenPointToRay(pointer.ButtonDownPosition(0));
        if (!PhysicsWorld.Of(App).Raycast(ray, out var hit, float.MaxValue, cannonLayer, includeTriggers: true)) return;
        hit.Collider.SceneObject.GetComponent<ObjectClickable>()?.OnClick();
    }
}
