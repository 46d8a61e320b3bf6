/*
 * Decides when to ask for a rating, paints the chosen stars and runs the review flow.
 * CheckIfToShowRatePanel raises ShowRatePopup at a listed level, OnStarRateChange redraws from
 * starsRate, and Rate or SkipPressed closes the prompt through a delayed Hide. Two integers in the
 * app's store, the last level asked at and a flag that ends the asking, carry the decision from
 * one check to the next.
 */
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;
using Rollgate.Engine.Timing;

namespace Quorvel.Rating;

/// <summary>
/// The rate-the-game prompt: offered at the listed level numbers, never again once the player rated or the last
/// listed level was reached. Enough stars hand over to the review service; fewer only close the prompt.
/// </summary>
public sealed class RateManager : Component
{
    public const string KEY_LAST_LEVEL = "lastLevelWhereShowedRate";
    public const string KEY_SHOWED = "showedRate";

    public required VoidEvent ShowRatePopup;
    public required VoidEvent HideRatePopUp;
    public VariableAsset<SceneObject?>? ratePanel;
    public required VariableAsset<int> starsRate;
    public required VariableAsset<int> minRequiredStars;
    public required VariableAsset<int> currentLevel;
    public ValueListAsset<int>? levelsIndexWhereToShowRate;
    public Sprite? starON;
    public Sprite? starOFF;

    /// <summary>The tints of a lit and an unlit star, for a picture that serves as both.</summary>
    public Color starONColor = Color.White;
    public Color starOFFColor = Color.White;
    public Image[] starsImage = [];
    public Button? rateBT;
    public Text? title;
    public SceneObject? ratepanelGO;
    public string urlIOS = "";
    public required IReviewService review;

    protected override void OnCreated()
    {
        if (title is not null) title.Value = "Like " + App.Platform.ProductName + "?";
        if (ratePanel is not null) ratePanel.Value = ratepanelGO;
    }

    public void CheckIfToShowRatePanel()
    {
        var levels = levelsIndexWhereToShowRate;
        var level = currentLevel.Value;
        if (levels is null || levels.Count == 0 || !levels.Items.Contains(level)) return;
        var store = App.Store;
        // Only the latest level asked at is kept: with 10 stored, level 10 stays silent, but a
        // listed 5 asks again while the flag is 0.
        if (store.GetInt(KEY_LAST_LEVEL, -1) == level || store.GetInt(KEY_SHOWED, 0) != 0) return;
        store.SetInt(KEY_LAST_LEVEL, level);
        // This is the last entry in list order, not the highest number, so the list's order
        // matters. The flag is set before the prompt is raised, which makes this prompt the final
        // one.
        if (level == levels[levels.Count - 1])
        {
            store.SetInt(KEY_SHOWED, 1);
            App.Log.Info("RATE:LIMIT ASKS: don't show rate anymore!!!");
        }
        ShowRatePopup.Raise();
    }

    public void OnStarRateChange()
    {
        var stars = starsRate.Value;
        if (rateBT is not null) rateBT.Interactable = stars > 0;
        for (var i = 0; i < starsImage.Length; i++)
        {
            // With 3 stars, pictures 0 to 2 are lit and the rest unlit.
            var lit = i < stars;
            starsImage[i].Sprite = lit ? starON : starOFF;
            starsImage[i].Color = lit ? starONColor : starOFFColor;
        }
    }

    public void Rate()
    {
        // Stored before the stars are compared, so a low rating ends the asking too.
        App.Store.SetInt(KEY_SHOWED, 1);
        App.Log.Info("RATE:USER IS RATING: don't show rate anymore!!!");
        Invoke(Hide, 0.3f);
        // Meeting the minimum is enough: with 4 required, 3 stops here and 4 goes on to the
        // review.
        if (starsRate.Value < minRequiredStars.Value)
        {
            App.Log.Info("low rate");
            return;
        }
        NativeRate();
    }

    public void NativeRate()
    {
        App.Log.Info("rate game");
        StartRoutine(Review());
    }

    public void RequestRatingAndroid() => StartRoutine(Review());

    public void SkipPressed() => Invoke(Hide, 0.3f);

    public void Hide() => HideRatePopUp.Raise();

    /// <summary>
    /// Runs the two steps in order, since the launch needs the request's Result. A failed request
    /// is logged and ends the routine before Result is read.
    /// </summary>
    private IEnumerator<Wait> Review()
    {
        var request = review.RequestReviewFlow();
        yield return Wait.Until(() => request.IsDone);
        if (request.Error is { } failed)
        {
            App.Log.Error(failed.ToString());
            yield break;
        }
        var launch = review.LaunchReviewFlow(request.Result!);
        yield return Wait.Until(() => launch.IsDone);
        if (launch.Error is { } launchFailed) App.Log.Error(launchFailed.ToString());
    }
}
