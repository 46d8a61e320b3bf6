using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Utility;

/// <summary>
/// Runs named transitions of float properties on its renderers' own materials. A scene starts one by the
/// property's name; it advances one unit per second of game time from wherever it stands, and the animator
/// switches itself off once none is running.
/// </summary>
public sealed class ShaderAnimator : Component
{
    public List<ShaderParamFloat> shaderParams = [];

    /// <summary>The renderers driven; left empty, those of this object and its active descendants.</summary>
    public List<MeshRenderer> meshes = [];

    public List<ShaderParamFloat> paramsEnabled = [];

    /// <summary>The parameters that can be started; made on the first frame.</summary>
    public List<ShaderParamFloat>? paramDisabled;

    /// <summary>Runs the first idle parameter named <paramref name="paramName"/> from its current value. It stays
    /// startable, so starting it again while it runs makes it advance twice as fast.</summary>
    public void StartTransition(string paramName)
    {
        if (paramDisabled?.Find(p => p.param == paramName) is not { } found) return;
        paramsEnabled.Add(found);
        Enabled = true;
    }

    public void AddRenderer(MeshRenderer renderer) => meshes.Add(renderer);

    protected override void OnFirstFrame()
    {
        paramDisabled = [.. shaderParams];
        if (meshes.Count == 0) SceneObject.GetComponentsInChildren(meshes);
    }

    protected override void OnEveryFrame()
    {
        if (paramsEnabled.Count == 0)
        {
            Enabled = false;
            return;
        }
        for (var i = paramsEnabled.Count - 1; i >= 0; i--)
        {
            var p = paramsEnabled[i];
            p.Advance(Time.DeltaTime);
            for (var m = meshes.Count - 1; m >= 0; m--) meshes[m].Material.SetFloat(p.param, p.CurrentValue);
            if (!p.IsCompleted) continue;
            paramsEnabled.RemoveAt(i);
            paramDisabled!.Add(p);
        }
    }
}
