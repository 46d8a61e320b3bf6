/*
 * Builds a SkeletonData from the records of a deserialized skeleton file in one pass, through
 * nested local functions that share the lookup tables. The order of the stages matters: bones come
 * first, then slots, which look up bones, then skins, which look up slots, then events, and last
 * animations, which look up bones, slots and events by name. Names become array indices on the
 * way, so timelines and skins refer to bones and slots by number. The first broken rule ends the
 * read with an InvalidDataException that names the skeleton and the entry at fault, and no partial
 * data is returned.
 */
using System.Globalization;
using Rollgate.Engine.Maths;

namespace Rollgate.Engine.Skeletal;

/// <summary>Turns the file's records into the runtime's data, checking every name one part gives another.</summary>
internal static class SkeletonReader
{
    public static SkeletonData Read(SkeletonFile file, string name)
    {
        // Returns the exception instead of throwing it, so that each call site writes the throw
        // itself and the compiler knows that the path ends there.
        InvalidDataException Fail(string message) => new($"The skeleton '{name}': {message}");

        // RRGGBBAA, or RRGGBB for an opaque colour.
        Color Colour(string text, string where)
        {
            // The length is checked separately because TryParse would also accept shorter hex
            // text, such as "FFF".
            if (text.Length is not (6 or 8) ||
                !uint.TryParse(text, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var v))
                throw Fail($"the colour '{text}' of {where} is not RRGGBB or RRGGBBAA.");
            // The shift binds tighter than the or: FF8000 parses to 0x00FF8000 and becomes
            // 0xFF8000FF, the same layout as eight digits with full alpha.
            if (text.Length == 6) v = v << 8 | 0xFF;
            return Color.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        }

        var bones = new BoneData[file.Bones.Count];
        var boneIndex = new Dictionary<string, int>();
        for (var i = 0; i < bones.Length; i++)
        {
            var b = file.Bones[i];
            if (b.Name.Length == 0) throw Fail($"bone {i} has no name.");
            if (boneIndex.ContainsKey(b.Name)) throw Fail($"two bones are named '{b.Name}'.");
            BoneData? parent = null;
            if (b.Parent is not null)
            {
                // Only bones already read are in the index, so a parent listed later, or a bone
                // naming itself, fails here. That rules out cycles and keeps parents before
                // children, which Skeleton relies on when it creates and places bones in array
                // order.
                if (!boneIndex.TryGetValue(b.Parent, out var p))
                    throw Fail($"the bone '{b.Name}' names the parent '{b.Parent}', which does not come before it.");
                parent = bones[p];
            }
            bones[i] = new BoneData(i, b.Name, parent)
            {
                Length = b.Length,
                X = b.X,
                Y = b.Y,
                Rotation = b.Rotation,
                ScaleX = b.ScaleX,
                ScaleY = b.ScaleY,
            };
            // Recorded only once the bone is built, so an index found by name always points at a
            // filled element of the array.
            boneIndex[b.Name] = i;
        }

        var slots = new SlotData[file.Slots.Count];
        var slotIndex = new Dictionary<string, int>();
        for (var i = 0; i < slots.Length; i++)
        {
            var s = file.Slots[i];
            if (s.Name.Length == 0) throw Fail($"slot {i} has no name.");
            if (slotIndex.ContainsKey(s.Name)) throw Fail($"two slots are named '{s.Name}'.");
            if (!boneIndex.TryGetValue(s.Bone, out var bone))
                throw Fail($"the slot '{s.Name}' is on the unknown bone '{s.Bone}'.");
            slots[i] = new SlotData(i, s.Name, bones[bone])
            {
                AttachmentName = s.Attachment,
                Color = s.Color is null ? Color.White : Colour(s.Color, $"the slot '{s.Name}'"),
            };
            slotIndex[s.Name] = i;
        }

        var skins = new Skin[file.Skins.Count];
        // Runs on across all skins rather than restarting for each, so every attachment has its
        // own index from 0. The final value becomes AttachmentCount, by which SkeletonGraphic
        // sizes the sprite arrays it indexes with these numbers.
        var attachments = 0;
        for (var i = 0; i < skins.Length; i++)
        {
            var entry = file.Skins[i];
            // Elements from i onwards are still null while the array fills, hence the
            // null-conditional access.
            if (Array.Exists(skins, s => s?.Name == entry.Name)) throw Fail($"two skins are named '{entry.Name}'.");
            var skin = new Skin(entry.Name);
            foreach (var (slotName, named) in entry.Attachments)
            {
                if (!slotIndex.TryGetValue(slotName, out var slot))
                    throw Fail($"the skin '{entry.Name}' names the unknown slot '{slotName}'.");
                foreach (var (attachmentName, a) in named)
                {
                    var where = $"the attachment '{attachmentName}' of the skin '{entry.Name}'";
                    if (a.Type is not (null or "region")) throw Fail($"{where} is a '{a.Type}'; only regions are drawn.");
                    var color = a.Color is null ? Color.White : Colour(a.Color, where);
                    // An attachment without a path uses its own name as the sprite name.
                    skin.Add(slot, new RegionAttachment(attachments++, attachmentName, a.Path ?? attachmentName, a.X, a.Y,
                        a.Rotation, a.ScaleX, a.ScaleY, a.Width, a.Height, color));
                }
            }
            skins[i] = skin;
        }

        var events = new Dictionary<string, EventData>();
        foreach (var (eventName, e) in file.Events)
            events[eventName] = new EventData(eventName) { Int = e.Int, Float = e.Float, String = e.String };

        // Three properties per bone, then two per slot, the layout that SkeletonData and
        // Skeleton.ResetAnimated also use. With 2 bones and 1 slot there are 8: bone 1 has 3 to 5,
        // and the slot has 6 for its attachment and 7 for its colour. Change all of them together.
        var propertyCount = bones.Length * 3 + slots.Length * 2;
        var animations = new Dictionary<string, Animation>();
        foreach (var (animationName, a) in file.Animations)
        {
            var where = $"the animation '{animationName}'";
            var timelines = new List<Timeline>();
            foreach (var (boneName, keys) in a.Bones)
            {
                if (!boneIndex.TryGetValue(boneName, out var bone)) throw Fail($"{where} moves the unknown bone '{boneName}'.");
                // An empty key list makes no timeline, so the property is not marked as animated
                // on its account, and ResetAnimated leaves a value set by the caller alone unless
                // another animation keys it.
                if (keys.Rotate.Count > 0)
                {
                    CheckTimes(keys.Rotate.Select(k => k.Time), $"{where}, rotation of '{boneName}'");
                    timelines.Add(new CurveTimeline(TimelineProperty.Rotate, bone, [.. keys.Rotate.Select(k => k.Time)],
                        [.. keys.Rotate.Select(k => k.Angle)], [.. keys.Rotate.Select(k => k.Curve)]));
                }
                // An axis that a key leaves out counts as 0 for translation and 1 for scale, the
                // values that change nothing when added or multiplied.
                AddVectors(keys.Translate, TimelineProperty.Translate, bone, 0, $"{where}, translation of '{boneName}'");
                AddVectors(keys.Scale, TimelineProperty.Scale, bone, 1, $"{where}, scale of '{boneName}'");
            }
            foreach (var (slotName, keys) in a.Slots)
            {
                if (!slotIndex.TryGetValue(slotName, out var slot)) throw Fail($"{where} changes the unknown slot '{slotName}'.");
                if (keys.Attachment.Count > 0)
                {
                    CheckTimes(keys.Attachment.Select(k => k.Time), $"{where}, attachment of '{slotName}'");
                    timelines.Add(new AttachmentTimeline(slot, [.. keys.Attachment.Select(k => k.Time)],
                        [.. keys.Attachment.Select(k => k.Name)]));
                }
                if (keys.Color.Count > 0)
                {
                    var what = $"{where}, colour of '{slotName}'";
                    CheckTimes(keys.Color.Select(k => k.Time), what);
                    // Four floats per key, in the order R, G, B, A, so key 2 fills elements 8 to
                    // 11.
                    var values = new float[keys.Color.Count * 4];
                    for (var k = 0; k < keys.Color.Count; k++)
                    {
                        var c = Colour(keys.Color[k].Color, what);
                        (values[k * 4], values[k * 4 + 1], values[k * 4 + 2], values[k * 4 + 3]) = (c.R, c.G, c.B, c.A);
                    }
                    timelines.Add(new CurveTimeline(TimelineProperty.Color, slot, [.. keys.Color.Select(k => k.Time)],
                        values, [.. keys.Color.Select(k => k.Curve)]));
                }
            }
            CheckTimes(a.Events.Select(e => e.Time), $"{where}, events");
            var fired = new SkeletonEvent[a.Events.Count];
            for (var k = 0; k < fired.Length; k++)
            {
                var e = a.Events[k];
                if (!events.TryGetValue(e.Name, out var data)) throw Fail($"{where} raises the unknown event '{e.Name}'.");
                // A key's own value wins even when it is 0; only a value left out falls back on
                // the event's default. Resolving this here means the raised object already carries
                // its final values.
                fired[k] = new SkeletonEvent(data, e.Time)
                {
                    Int = e.Int ?? data.Int,
                    Float = e.Float ?? data.Float,
                    String = e.String ?? data.String,
                };
            }
            animations[animationName] = new Animation(animationName, [.. timelines], fired, bones.Length, propertyCount);

            void AddVectors(List<VectorKey> keys, TimelineProperty property, int bone, float missing, string what)
            {
                // Returns before the check and the timeline, so that bones without such keys add
                // nothing.
                if (keys.Count == 0) return;
                CheckTimes(keys.Select(k => k.Time), what);
                var values = new float[keys.Count * 2];
                for (var k = 0; k < keys.Count; k++)
                {
                    // Two floats per key, X then Y: with a missing value of 1, a scale key giving
                    // only X = 2 is stored as 2, 1.
                    values[k * 2] = keys[k].X ?? missing;
                    values[k * 2 + 1] = keys[k].Y ?? missing;
                }
                timelines.Add(new CurveTimeline(property, bone, [.. keys.Select(k => k.Time)], values,
                    [.. keys.Select(k => k.Curve)]));
            }
        }
        return new SkeletonData(name, file.Skeleton, bones, slots, skins, events, animations, attachments);

        void CheckTimes(IEnumerable<float> times, string what)
        {
            // Starting from 0 makes a negative first time fail as well. Equal times pass: 0, 0.5,
            // 0.5 is accepted, while 0.5, 0.2 is refused.
            var last = 0f;
            foreach (var t in times)
            {
                if (t < last) throw Fail($"{what}: the keys must run forward in time from 0.");
                last = t;
            }
        }
    }

}
