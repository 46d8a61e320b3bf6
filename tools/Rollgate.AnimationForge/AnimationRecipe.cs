/*
 * Collects the keys of one animation and hands them over as JSON. Each call appends to the bones,
 * slots or events held by the instance and returns it, so calls chain. Bone and slot keys are
 * filed by name and then by property. Nothing is sorted or checked for order, so the caller must
 * add keys in time order.
 */
using System.Text.Json.Nodes;
using Rollgate.Engine.Skeletal;

namespace Rollgate.AnimationForge;

/// <summary>One animation of a recipe, written as the skeleton file holds it. Keys of one property must come in time
/// order, across calls too.</summary>
internal sealed class AnimationRecipe
{
    private readonly JsonObject bones = [];
    private readonly JsonObject slots = [];
    private readonly JsonArray events = [];

    public AnimationRecipe Rotate(string bone, params Key[] keys)
    {
        var list = Timeline(bones, bone, "rotate");
        // The angle travels in the key's X. R widens 0.3f to about 0.300000012 before rounding, so
        // the file shows 0.3.
        foreach (var k in keys) list.Add(WithCurve(new JsonObject { ["time"] = R(k.Time), ["angle"] = R(k.X) }, k.Curve));
        return this;
    }

    public AnimationRecipe Translate(string bone, params Key[] keys) => Vectors(bone, "translate", keys);

    public AnimationRecipe Scale(string bone, params Key[] keys) => Vectors(bone, "scale", keys);

    public AnimationRecipe Color(string slot, params (float Time, string Color, Curve Curve)[] keys)
    {
        var list = Timeline(slots, slot, "color");
        foreach (var (time, color, curve) in keys)
            list.Add(WithCurve(new JsonObject { ["time"] = R(time), ["color"] = color }, curve));
        return this;
    }

    /// <summary>
    /// A null name is written as a JSON null. These keys carry no curve.
    /// </summary>
    public AnimationRecipe Attachment(string slot, params (float Time, string? Name)[] keys)
    {
        var list = Timeline(slots, slot, "attachment");
        foreach (var (time, name) in keys) list.Add(new JsonObject { ["time"] = R(time), ["name"] = name });
        return this;
    }

    public AnimationRecipe Event(float time, string name)
    {
        events.Add(new JsonObject { ["time"] = R(time), ["name"] = name });
        return this;
    }

    /// <summary>
    /// Sections without content are left out. The result holds the recipe's own objects, not
    /// copies, and a JSON node can have only one parent, so call this once, after the last key is
    /// added.
    /// </summary>
    public JsonObject ToJson()
    {
        var o = new JsonObject();
        if (bones.Count > 0) o["bones"] = bones;
        if (slots.Count > 0) o["slots"] = slots;
        if (events.Count > 0) o["events"] = events;
        return o;
    }

    /// <summary>Three decimals are finer than a pixel and keep the file readable.</summary>
    public static double R(float v) => Math.Round(v, 3) is var r && r == 0 ? 0 : r;

    private AnimationRecipe Vectors(string bone, string property, Key[] keys)
    {
        var list = Timeline(bones, bone, property);
        foreach (var k in keys)
            list.Add(WithCurve(new JsonObject { ["time"] = R(k.Time), ["x"] = R(k.X), ["y"] = R(k.Y) }, k.Curve));
        return this;
    }

    /// <summary>
    /// Finds the key list for a property or creates it on first use, so a second call for the same
    /// bone and property extends the list instead of replacing it.
    /// </summary>
    private static JsonArray Timeline(JsonObject owner, string name, string property)
    {
        if (owner[name] is not JsonObject timelines) owner[name] = timelines = [];
        if (timelines[property] is not JsonArray list) timelines[property] = list = [];
        return list;
    }

    /// <summary>
    /// Stepped is written as a word and Bezier as its four control values; any other kind adds no
    /// curve entry.
    /// </summary>
    private static JsonObject WithCurve(JsonObject key, Curve curve)
    {
        switch (curve.Kind)
        {
            case CurveKind.Stepped: key["curve"] = "stepped"; break;
            case CurveKind.Bezier: key["curve"] = new JsonArray(R(curve.X1), R(curve.Y1), R(curve.X2), R(curve.Y2)); break;
        }
        return key;
    }
}
