/*
 * Supplies one skeleton as JSON text, and a method that runs that text through the parser. The
 * names in the text tie its sections together: a slot names its bone, a skin entry sits under its
 * slot's name, and a key list sits under the bone or slot it changes. A rename must therefore be
 * made in all of these places.
 */
using Rollgate.Engine.Skeletal;

namespace Rollgate.Tests.Engine.Skeletal;

/// <summary>A small skeleton: an arm on the root with a hand at its tip, a body and a hand slot, a default skin and a
/// gold one that swaps the hand, and a few short animations whose values are easy to follow.</summary>
internal static class Skeletons
{
    /// <summary>
    /// At rest the hand bone sits at x = 10 + 50 = 60 from the root. Colours are written RRGGBBAA,
    /// so FF000080 is red with an alpha of 128 out of 255. The keys of idle and raise hold -30 and
    /// 60 throughout, so the time of sampling does not change their angles.
    /// </summary>
    public const string Arm = """
        {
          "skeleton": { "hash": "test", "width": 200, "height": 100 },
          "bones": [
            { "name": "root" },
            { "name": "arm", "parent": "root", "x": 10, "length": 50 },
            { "name": "hand", "parent": "arm", "x": 50, "rotation": 90 }
          ],
          "slots": [
            { "name": "body", "bone": "root", "attachment": "body" },
            { "name": "hand", "bone": "hand", "attachment": "hand", "color": "FF000080" }
          ],
          "skins": [
            { "name": "default", "attachments": {
              "body": { "body": { "width": 40, "height": 20 } },
              "hand": { "hand": { "path": "hand-plain", "x": 5, "width": 10, "height": 10 } } } },
            { "name": "gold", "attachments": {
              "hand": { "hand": { "path": "hand-gold", "width": 12, "height": 12, "color": "FFD23F80" } } } }
          ],
          "events": { "clap": { "int": 3 } },
          "animations": {
            "swing": { "bones": { "arm": { "rotate": [
              { "time": 0, "angle": 0 }, { "time": 1, "angle": 90, "curve": "stepped" }, { "time": 2, "angle": 0 } ] } } },
            "ease": { "bones": { "arm": { "rotate": [
              { "time": 0, "angle": 0, "curve": [0.42, 0, 0.58, 1] }, { "time": 1, "angle": 100 } ] } } },
            "lift": {
              "bones": { "hand": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 1, "y": 10 } ] } },
              "slots": {
                "hand": { "color": [ { "time": 0, "color": "FF0000FF" }, { "time": 1, "color": "0000FFFF" } ] },
                "body": { "attachment": [ { "time": 0, "name": "body" }, { "time": 0.5, "name": null } ] } },
              "events": [ { "time": 0.5, "name": "clap" }, { "time": 0.75, "name": "clap", "string": "again" } ] },
            "idle": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": -30 }, { "time": 1, "angle": -30 } ] } } },
            "raise": { "bones": { "arm": { "rotate": [ { "time": 0, "angle": 60 }, { "time": 1, "angle": 60 } ] } } }
          }
        }
        """;

    /// <summary>
    /// Runs the parser on each call and keeps no result here.
    /// </summary>
    public static SkeletonData Data() => SkeletonData.Parse(Arm, "arm");
}
