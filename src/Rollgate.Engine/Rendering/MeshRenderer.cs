using Rollgate.Engine.Scenes;

namespace Rollgate.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's place, while active.</summary>
public sealed class MeshRenderer : Component
{
    private Material? instance;

    public Mesh? Mesh { get; set; }

    /// <summary>The material shared with other renderers.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>This renderer's own copy of its material, made on first use, so that a change shows only here.</summary>
    public Material Material
    {
        get
        {
            if (instance is null)
            {
                instance = (SharedMaterial ?? new Material("default")).Instantiate();
                SharedMaterial = instance;
            }
            return instance;
        }
        set
        {
            instance = value;
            SharedMaterial = value;
        }
    }

    /// <summary>Hidden renderers stay registered but draw nothing.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Whether the renderer was inside the main camera's view when the last frame was gathered.</summary>
    public bool IsVisibleToCamera { get; internal set; }

    protected override void OnActivated() => App.Service(static a => new RenderSystem(a)).Add(this);

    protected override void OnDeactivated() => App.Service(static a => new RenderSystem(a)).Remove(this);
}
