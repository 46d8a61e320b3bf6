using Rollgate.Engine.Maths;

namespace Rollgate.Engine.Skeletal;

/// <summary>
/// One posed instance of a skeleton: its bones, its slots in drawing order and its skin. Animations pose the
/// bones' local values; <see cref="UpdateWorldTransform"/> then places every bone, parents first.
/// </summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        bones = new Bone[data.Bones.Count];
        foreach (var b in data.Bones) bones[b.Index] = new Bone(b, b.Parent is null ? null : bones[b.Parent.Index]);
        slots = new Slot[data.Slots.Count];
        foreach (var s in data.Slots) slots[s.Index] = new Slot(s, bones[s.Bone.Index], this);
        SetSlotsToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    /// <summary>Parents before children.</summary>
    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>In drawing order, back first.</summary>
    public IReadOnlyList<Slot> Slots => slots;

    /// <summary>The skin that slots look in before the default skin; none means the default skin alone.</summary>
    public Skin? Skin { get; private set; }

    /// <summary>Where the root stands, and its scale: a negative scale mirrors the whole skeleton.</summary>
    public float X { get; set; }

    public float Y { get; set; }

    public float ScaleX { get; set; } = 1;

    public float ScaleY { get; set; } = 1;

    /// <summary>Multiplies every slot's colour.</summary>
    public Color Color { get; set; } = Color.White;

    public Bone? FindBone(string name)
    {
        foreach (var b in bones)
            if (b.Data.Name == name) return b;
        return null;
    }

    public Slot? FindSlot(string name)
    {
        foreach (var s in slots)
            if (s.Data.Name == name) return s;
        return null;
    }

    /// <summary>Changes the skin by name; the slots keep their attachment names and show the new skin's ones.</summary>
    /// <exception cref="ArgumentException">No skin has that name.</exception>
    public void SetSkin(string? name) => SetSkin(name is null ? null : Data.FindSkin(name) ??
        throw new ArgumentException($"The skeleton '{Data.Name}' has no skin '{name}'.", nameof(name)));

    public void SetSkin(Skin? skin)
    {
        Skin = skin;
        foreach (var s in slots) s.Resolve();
    }

    /// <summary>The attachment of this name under the slot, from the skin and then from the default skin.</summary>
    public RegionAttachment? GetAttachment(int slot, string name) =>
        Skin?.GetAttachment(slot, name) ?? Data.DefaultSkin?.GetAttachment(slot, name);

    public void SetToSetupPose()
    {
        SetBonesToSetupPose();
        SetSlotsToSetupPose();
    }

    public void SetBonesToSetupPose()
    {
        foreach (var b in bones) b.SetToSetupPose();
    }

    public void SetSlotsToSetupPose()
    {
        foreach (var s in slots) s.SetToSetupPose();
    }

    /// <summary>Places every bone in the skeleton's world from the local poses.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var b in bones)
        {
            if (b.Parent is null) b.UpdateWorldTransform(ScaleX, 0, 0, ScaleY, X, Y);
            else b.UpdateWorldTransform();
        }
    }

    /// <summary>Puts back the setup value of every property that some animation keys, and leaves the rest as the
    /// caller set them, before the tracks pose the skeleton again.</summary>
    internal void ResetAnimated()
    {
        var animated = Data.AnimatedProperties;
        foreach (var b in bones)
        {
            var at = b.Data.Index * 3;
            if (animated[at]) b.Rotation = b.Data.Rotation;
            if (animated[at + 1])
            {
                b.X = b.Data.X;
                b.Y = b.Data.Y;
            }
            if (animated[at + 2])
            {
                b.ScaleX = b.Data.ScaleX;
                b.ScaleY = b.Data.ScaleY;
            }
        }
        var slotStart = bones.Length * 3;
        foreach (var s in slots)
        {
            var at = slotStart + s.Data.Index * 2;
            if (animated[at]) s.SetAttachment(s.Data.AttachmentName);
            if (animated[at + 1]) s.Color = s.Data.Color;
        }
    }

    public override string ToString() => Data.Name;
}
