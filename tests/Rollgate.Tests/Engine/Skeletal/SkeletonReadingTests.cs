/*
 * Checks how skeleton JSON becomes SkeletonData, how skins resolve attachments on a live Skeleton,
 * and how bad input is refused. The first two tests use the shared small skeleton; the last feeds
 * broken JSON straight to SkeletonData.Parse. Bones, slots and skins are reached by index as well
 * as by name, so their order in the file is part of what is checked.
 */
using Rollgate.Engine.Maths;
using Rollgate.Engine.Skeletal;

namespace Rollgate.Tests.Engine.Skeletal;

public sealed class SkeletonReadingTests
{
    [Fact]
    public void A_small_skeleton_reads_into_bones_slots_skins_events_and_animations()
    {
        var data = Skeletons.Data();

        Assert.Equal(["root", "arm", "hand"], data.Bones.Select(b => b.Name));
        var hand = data.Bones[2];
        Assert.Same(data.Bones[1], hand.Parent);
        // These are setup values relative to the parent: 50 along the arm and turned 90° from it.
        Assert.Equal((50f, 0f, 90f, 1f, 1f), (hand.X, hand.Y, hand.Rotation, hand.ScaleX, hand.ScaleY));
        Assert.Equal(50, data.Bones[1].Length);
        Assert.Equal(200, data.Header.Width);

        Assert.Equal(["body", "hand"], data.Slots.Select(s => s.Name));
        Assert.Equal("hand", data.Slots[1].Bone.Name);
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), data.Slots[1].Color);
        // A slot whose colour is not given reads as white, which leaves the attachment's own
        // colour unchanged when multiplied.
        Assert.Equal(Color.White, data.Slots[0].Color);

        Assert.Equal(["default", "gold"], data.Skins.Select(s => s.Name));
        Assert.Same(data.Skins[0], data.DefaultSkin);
        // The default skin has the body and the plain hand, and gold adds one hand.
        Assert.Equal(3, data.AttachmentCount);
        var body = data.DefaultSkin!.GetAttachment(0, "body")!;
        Assert.Equal(("body", 40f, 20f), (body.Path, body.Width, body.Height)); // the path defaults to the name
        // Gold keeps its hand under the same slot and name as the default skin and differs in
        // path, which is how changing skin swaps the sprite.
        var gold = data.Skins[1].GetAttachment(1, "hand")!;
        Assert.Equal(("hand-gold", Color.FromBytes(0xFF, 0xD2, 0x3F, 0x80)), (gold.Path, gold.Color));

        Assert.Equal(["swing", "ease", "lift", "idle", "raise"], data.Animations.Select(a => a.Name));
        // Swing lasts 2 seconds because of its last key; the others end at 1.
        Assert.Equal([2f, 1f, 1f, 1f, 1f], data.Animations.Select(a => a.Duration));
        var claps = data.FindAnimation("lift")!.Events;
        Assert.Equal([(0.5f, 3, null), (0.75f, 3, "again")], claps.Select(e => (e.Time, e.Int, e.String)));
        // An unknown animation gives null, whereas an unknown skin name passed to SetSkin throws.
        Assert.Null(data.FindAnimation("wave"));
    }

    [Fact]
    public void A_skin_lends_its_attachments_and_the_default_skin_fills_in_the_rest()
    {
        var skeleton = new Skeleton(Skeletons.Data());
        Assert.Equal(["body", "hand-plain"], skeleton.Slots.Select(s => s.Attachment?.Path));

        skeleton.SetSkin("gold");
        // SetSkin changes the attachments at once, without a pose reset. Gold has no body, so that
        // slot still shows the default skin's.
        Assert.Equal(["body", "hand-gold"], skeleton.Slots.Select(s => s.Attachment?.Path));

        skeleton.FindSlot("hand")!.SetAttachment(null);
        Assert.Null(skeleton.Slots[1].Attachment);
        // The cast picks the overload taking a Skin, since a bare null would fit the one taking a
        // name as well.
        skeleton.SetSkin((Skin?)null);
        // Resetting the slots brings back the hand that was explicitly cleared above.
        skeleton.SetSlotsToSetupPose();
        Assert.Equal("hand-plain", skeleton.Slots[1].Attachment?.Path);
        Assert.Throws<ArgumentException>(() => skeleton.SetSkin("silver"));
    }

    /// <summary>
    /// The inputs pair a faulty JSON text with words its error must contain. In the first, parent b
    /// does exist but is listed after its child, which is refused because parents must come first.
    /// A misspelt key such as rotaton is an error too, not silently skipped, and key times may not
    /// run backwards from 1 to 0.5.
    /// </summary>
    [Theory]
    [InlineData("""{ "bones": [ { "name": "a", "parent": "b" }, { "name": "b" } ] }""", "parent 'b', which does not come before")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "b" } ] }""", "unknown bone 'b'")]
    [InlineData("""{ "bones": [ { "name": "a", "rotaton": 5 } ] }""", "rotaton")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "color": "red" } ] }""", "'red'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "skins": [ { "name": "x", "attachments": { "t": {} } } ] }""", "unknown slot 't'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "m": { "bones": { "a": { "rotate": [ { "time": 1 }, { "time": 0.5 } ] } } } } }""", "forward in time")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "m": { "bones": { "a": { "rotate": [ { "curve": "bouncy" } ] } } } } }""", "bouncy")]
    [InlineData("""{ "animations": { "m": { "events": [ { "time": 0, "name": "boom" } ] } } }""", "unknown event 'boom'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "m": { "bones": { "z": {} } } } }""", "unknown bone 'z'")]
    public void A_file_that_names_what_it_lacks_or_misspells_a_key_is_refused_with_the_name(string json, string says)
    {
        var e = Assert.Throws<InvalidDataException>(() => SkeletonData.Parse(json, "broken"));
        // The message must carry the name given to Parse as well as the offending entry, so that
        // the failing file can be found.
        Assert.Contains("broken", e.Message);
        Assert.Contains(says, e.Message);
    }
}
