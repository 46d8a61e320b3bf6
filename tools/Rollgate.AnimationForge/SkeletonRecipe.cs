/*
 * Collects the parts of a skeleton in memory as JSON nodes and turns them into one JSON text.
 * Bone, Slot, Region and Event add to the shared collections and return the recipe, so calls
 * chain; Animation instead hands out an AnimationRecipe that the caller goes on keying. ToJson
 * gathers everything at the end and leaves the collections as they were. Names that refer to other
 * parts, such as a slot's bone, are written as given, with no check here.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Rollgate.AnimationForge;

/// <summary>A skeleton built in code and written as a skeleton file: bones, slots, skins, events, animations.</summary>
internal sealed class SkeletonRecipe(string name, float x, float y, float width, float height)
{
    private readonly JsonArray bones = [];
    private readonly JsonArray slots = [];
    private readonly Dictionary<string, JsonObject> skins = [];
    private readonly JsonObject events = [];
    private readonly Dictionary<string, AnimationRecipe> animations = [];

    public string Name { get; } = name;

    public IEnumerable<string> SkinNames => skins.Keys;

    public IEnumerable<string> AnimationNames => animations.Keys;

    /// <summary>
    /// Leaving out the parent attaches the bone to "root", so the root itself must pass null.
    /// Values equal to their defaults are not written, so a reader has to take a missing scale as 1
    /// and other missing numbers as 0.
    /// </summary>
    public SkeletonRecipe Bone(string name, string? parent = "root", float x = 0, float y = 0, float rotation = 0,
        float scaleX = 1, float scaleY = 1, float length = 0)
    {
        var b = new JsonObject { ["name"] = name };
        if (parent is not null) b["parent"] = parent;
        if (length != 0) b["length"] = AnimationRecipe.R(length);
        if (x != 0) b["x"] = AnimationRecipe.R(x);
        if (y != 0) b["y"] = AnimationRecipe.R(y);
        if (rotation != 0) b["rotation"] = AnimationRecipe.R(rotation);
        if (scaleX != 1) b["scaleX"] = AnimationRecipe.R(scaleX);
        if (scaleY != 1) b["scaleY"] = AnimationRecipe.R(scaleY);
        bones.Add(b);
        return this;
    }

    public SkeletonRecipe Slot(string name, string bone, string? attachment = null, string? color = null)
    {
        var s = new JsonObject { ["name"] = name, ["bone"] = bone };
        if (attachment is not null) s["attachment"] = attachment;
        if (color is not null) s["color"] = color;
        slots.Add(s);
        return this;
    }

    /// <summary>A region attachment in <paramref name="skin"/>, under <paramref name="slot"/>, drawing
    /// <paramref name="sprite"/>.</summary>
    public SkeletonRecipe Region(string skin, string slot, string attachment, string sprite, float width, float height,
        float x = 0, float y = 0, float rotation = 0, float scaleX = 1, float scaleY = 1, string? color = null)
    {
        // Regions nest by skin, slot and attachment; each level is made on first use, and
        // repeating all three names replaces the earlier region.
        if (!skins.TryGetValue(skin, out var bySlot)) skins[skin] = bySlot = [];
        if (bySlot[slot] is not JsonObject named) bySlot[slot] = named = [];
        var a = new JsonObject { ["path"] = sprite };
        if (x != 0) a["x"] = AnimationRecipe.R(x);
        if (y != 0) a["y"] = AnimationRecipe.R(y);
        if (rotation != 0) a["rotation"] = AnimationRecipe.R(rotation);
        if (scaleX != 1) a["scaleX"] = AnimationRecipe.R(scaleX);
        if (scaleY != 1) a["scaleY"] = AnimationRecipe.R(scaleY);
        a["width"] = AnimationRecipe.R(width);
        a["height"] = AnimationRecipe.R(height);
        if (color is not null) a["color"] = color;
        named[attachment] = a;
        return this;
    }

    public SkeletonRecipe Event(string name)
    {
        events[name] = new JsonObject();
        return this;
    }

    public AnimationRecipe Animation(string name)
    {
        var a = new AnimationRecipe();
        // Add throws on a repeated name, so one animation cannot silently replace another.
        animations.Add(name, a);
        return a;
    }

    public string ToJson()
    {
        // A JSON node can have only one parent, so the collections are cloned; adding them
        // directly would make a second call throw.
        var body = new JsonObject
        {
            ["bones"] = bones.DeepClone(),
            ["slots"] = slots.DeepClone(),
            ["skins"] = new JsonArray(
                [.. skins.Select(s => new JsonObject { ["name"] = s.Key, ["attachments"] = s.Value.DeepClone() })]),
        };
        if (events.Count > 0) body["events"] = events.DeepClone();
        // Animations are serialised only now, so keys added after Animation returned are included.
        body["animations"] = new JsonObject(animations.Select(a => KeyValuePair.Create(a.Key, (JsonNode?)a.Value.ToJson())));
        // The hash names this content, so that a changed file can be told from an old copy at a glance.
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body.ToJsonString())))[..12];
        // The bounds stay outside the hash, so changing only them leaves it the same.
        var root = new JsonObject
        {
            ["skeleton"] = new JsonObject
            {
                ["hash"] = hash,
                ["version"] = "1",
                ["x"] = AnimationRecipe.R(x),
                ["y"] = AnimationRecipe.R(y),
                ["width"] = AnimationRecipe.R(width),
                ["height"] = AnimationRecipe.R(height),
            },
        };
        // Moves the parts in after the header. Each must leave body before root can take it, and
        // ToList gives a copy to loop over while body shrinks.
        foreach (var (key, value) in body.ToList())
        {
            body.Remove(key);
            root[key] = value;
        }
        return CompactJson.Write(root);
    }
}
