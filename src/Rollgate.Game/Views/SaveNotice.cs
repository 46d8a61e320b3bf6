using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Engine.Tweens;

namespace Rollgate.Views;

/// <summary>
/// Tells the player, once, when progress stops reaching the disk (a full disk, a folder made read-only, or another
/// copy of the game that took the folder over), and once more when it reaches it again. It watches the store every
/// frame; the notice goes by itself.
/// </summary>
public sealed class SaveNotice : Component
{
    public const string NotSavedTitle = "PROGRESS NOT SAVED";
    public const string NotSavedBody = "Free some disk space, or let the game write to its data folder.";
    public const string TakenOverBody = "Another copy of the game now saves here. Close this one.";
    public const string SavedTitle = "PROGRESS SAVED";
    public const string SavedBody = "Your progress is being saved again.";

    public required SceneObject root;
    public required SceneObject panel;
    public required Text title;
    public required Text body;
    public float hideAfter = 6;

    private bool kept = true;

    protected override void OnEveryFrame()
    {
        var keeps = App.Store.KeepsChanges;
        if (keeps == kept) return;
        kept = keeps;
        if (!keeps)
        {
            var takenOver = App.Store is FileStore { TakenOver: true };
            Show(NotSavedTitle, takenOver ? TakenOverBody : NotSavedBody);
        }
        else Show(SavedTitle, SavedBody);
    }

    private void Show(string heading, string text)
    {
        title.Value = heading;
        body.Value = text;
        App.Log.Info($"Save notice: {heading.ToLowerInvariant()}: {text}");
        root.SetActive(true);
        panel.Transform.LocalScale = new Vector3(0.85f);
        panel.Transform.DoScale(Vector3.One, 0.2f).SetEase(Ease.OutBack).SetUpdate(true);
        CancelInvoke(Hide);
        App.Delays.Schedule(this, Hide, hideAfter, realTime: true);
    }

    public void Hide() => root.SetActive(false);
}
