using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;

namespace Rollgate.Engine.Skeletal;

/// <summary>
/// Shows a skeleton on a canvas: each slot's region attachment, in slot order, as a turned and scaled quad of its
/// sprite. The skeleton's origin is the element's pivot and one skeleton unit is one canvas unit. Each late frame it
/// moves its <see cref="AnimationState"/> on by the frame's scaled time (or real time, with
/// <see cref="UnscaledTime"/>) and poses the skeleton, so an animation set anywhere in the frame shows in it.
/// Sprites come from <see cref="Sprites"/> by the attachments' sprite names, asked once per attachment.
/// It takes no pointer hits unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private SkeletonDataAsset? dataAsset;
    private Skeleton? skeleton;
    private AnimationState? state;
    private Func<string, Sprite?>? sprites;
    private Sprite?[] found = [];
    private bool[] looked = [];
    private bool warnedNoSprites;

    public SkeletonGraphic() => RaycastTarget = false;

    /// <summary>The skeleton shown. Setting it makes a new skeleton in its setup pose and a new animation state, so
    /// callbacks added to the old state are left behind.</summary>
    public SkeletonDataAsset? DataAsset
    {
        get => dataAsset;
        set
        {
            dataAsset = value;
            if (value is null)
            {
                skeleton = null;
                state = null;
                found = [];
                looked = [];
            }
            else
            {
                var data = value.GetSkeletonData();
                skeleton = new Skeleton(data);
                state = new AnimationState(data);
                found = new Sprite?[data.AttachmentCount];
                looked = new bool[data.AttachmentCount];
            }
            SetVerticesDirty();
        }
    }

    /// <summary>Whether a skeleton has been given.</summary>
    public bool HasSkeleton => skeleton is not null;

    /// <exception cref="InvalidOperationException">No <see cref="DataAsset"/> was given.</exception>
    public Skeleton Skeleton => skeleton ?? throw NoData();

    /// <exception cref="InvalidOperationException">No <see cref="DataAsset"/> was given.</exception>
    public AnimationState AnimationState => state ?? throw NoData();

    /// <summary>Finds a sprite by name; a name it answers with none is left undrawn (and logged once).</summary>
    public Func<string, Sprite?>? Sprites
    {
        get => sprites;
        set
        {
            sprites = value;
            Array.Clear(found);
            Array.Clear(looked);
            warnedNoSprites = false;
            SetVerticesDirty();
        }
    }

    /// <summary>Plays on real time, through pauses and any time scale of the game.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Changes the skin by name; none leaves the default skin alone. What each slot shows follows at once.</summary>
    /// <exception cref="ArgumentException">The skeleton has no skin of that name.</exception>
    public void SetSkin(string? name)
    {
        Skeleton.SetSkin(name);
        SetVerticesDirty();
    }

    /// <summary>Moves the animations on by <paramref name="seconds"/> and poses the skeleton; the frame does this
    /// itself, so call it only to show a pose at once, as an editor preview does.</summary>
    public void Tick(float seconds)
    {
        if (skeleton is null || state is null) return;
        state.Update(seconds);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        SetVerticesDirty();
    }

    protected override void OnLateFrame() => Tick(UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    protected override void Populate(QuadBuilder quads)
    {
        if (skeleton is null) return;
        var tint = skeleton.Color;
        var slots = skeleton.Slots;
        for (var i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            if (slot.Attachment is not { } a) continue;
            var colour = tint * slot.Color * a.Color;
            if (colour.A <= 0 || SpriteOf(a) is not { } sprite) continue;
            var bone = slot.Bone;
            var (uvMin, uvMax) = sprite.Uv;
            quads.Add(sprite.Texture, bone.LocalToWorld(a.Corner(0)), bone.LocalToWorld(a.Corner(1)),
                bone.LocalToWorld(a.Corner(2)), bone.LocalToWorld(a.Corner(3)), uvMin, uvMax, colour);
        }
    }

    private Sprite? SpriteOf(RegionAttachment a)
    {
        if (looked[a.Index]) return found[a.Index];
        looked[a.Index] = true;
        if (sprites is null)
        {
            if (!warnedNoSprites) App.Log.Warning($"The skeleton graphic on '{Name}' has no sprites to draw with.");
            warnedNoSprites = true;
            return null;
        }
        var sprite = sprites(a.Path);
        if (sprite is null) App.Log.Warning($"The skeleton graphic on '{Name}' found no sprite '{a.Path}'.");
        return found[a.Index] = sprite;
    }

    private InvalidOperationException NoData() =>
        new($"The skeleton graphic{(SceneObject is null ? "" : $" on '{Name}'")} has no skeleton data.");
}
