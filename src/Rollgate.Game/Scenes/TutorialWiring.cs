/*
 * Returns a callback that, given a built level's root and definition, adds a tutorial script under
 * that root and feeds it the level-loaded event and the clicks on rotators and cannons.
 */
using Rollgate.Board;
using Rollgate.Cannons;
using Rollgate.Engine.Scenes;
using Rollgate.Hints;
using Rollgate.Levels;
using Rollgate.Rules;
using Rollgate.Utility;

namespace Rollgate.Scenes;

/// <summary>The script of the tutorial level: one hand, first over the node on the cannon's route, then over the cannon.</summary>
public static class TutorialWiring
{
    public static Action<SceneObject, LevelDefinition> For(GameAssets shared) => (root, level) =>
    {
        // The lowest hint order wins, and a tie goes to the cannon listed earlier; a level without
        // cannons throws here.
        var first = level.Cannons.OrderBy(c => c.HintOrder).First();
        // A node on that cannon's path gives two hints, rotator first; without one, only a single
        // hint remains.
        var hasNode = first.Path.Any(c => level.PieceAt(c) is { IsNode: true });
        var script = root.App.CreateObject("Tutorial", root.Transform);
        var tutorial = script.Add(new LevelTutorial
        {
            numberOfHints = hasNode ? 2 : 1,
            showRotatorFirst = hasNode,
            currentIndex = 0,
            showHintAtIndex = shared.showHintAtIndex,
            showHintAtRotator = shared.showHintAtRotator,
            hideHint = shared.hideHint,
        });
        EventBinding.Add(script, shared.afterLoadingLevelEvent, tutorial.OnLevelLoad);
        var clickables = new List<ObjectClickable>();
        // Finds only clickables already under the root, inactive ones included, so the pieces must
        // exist before this runs.
        root.GetComponentsInChildren(clickables, includeInactive: true);
        foreach (var click in clickables)
        {
            // An object with both components counts as a rotator, and one with neither stays
            // unbound.
            if (click.GetComponent<PathRotatorBase>() is not null) click.onClick.Add(tutorial.OnRotatorClicked);
            else if (click.GetComponent<CannonManager>() is not null) click.onClick.Add(tutorial.OnCannonClicked);
        }
    };
}
