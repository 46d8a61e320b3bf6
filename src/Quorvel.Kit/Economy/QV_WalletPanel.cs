/*
 * Listens to one currency while active and turns its four events into display changes and
 * callbacks. A changed amount goes through SetCurrentMoney, which writes the text at once and
 * starts a routine that moves the bar frame by frame. A payment, an earning or a shortfall leaves
 * the shown amount alone and only plays its effects and callbacks. Activation draws the current
 * balance before it subscribes.
 */
using System.Globalization;
using Quorvel.Utility;
using Quorvel.Utility.SharedAssets;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Timing;
using Rollgate.Engine.Tweens;

namespace Quorvel.Economy;

/// <summary>
/// Shows a balance as text and, if asked, as a bar that fills towards it at a steady speed. It punches when
/// the amount changes and flashes its highlight when money is spent or falls short. A payment tints and flashes
/// before the new amount shows; an earning is told before the amount changes.
/// </summary>
public sealed class QV_WalletPanel : Component
{
    private const float SmallestMaximum = 0.00001f;

    public required QV_Currency currency;
    public Text? amountText;
    public int decimalDigits;
    public bool useFillBar;
    public Image? fillBar;
    /// <summary>
    /// Fill gained or lost per second: at 2, an empty bar is full after half a second.
    /// </summary>
    public float barFillSpeed = 2;
    public QV_FloatAssetReference maxValue = new();
    public bool showMaxValueInText;
    public bool useDefaultAnimations = true;
    public float punchIntensity = 0.2f;
    public float punchDuration = 0.3f;
    public QV_UtilityAnimations? highlightGroup;
    public Image? backgroundHighlight;
    public Image? currencyIconHighlight;
    public Color insufficientCurrencyColor = new(1, 0, 0, 1);
    public Color spendCurrencyColor = new(1, 1, 1, 1);
    public CallbackList<float> onCurrencyAmountChanged = new();
    public CallbackList<float> onEarnedCurrency = new();
    public CallbackList<float> onInsufficientCurrency = new();
    public CallbackList<float> onSpendCurrency = new();
    public float displayedAmount;

    /// <summary>
    /// The divisor for the bar. The floor keeps a maximum of 0 from dividing by zero: a balance of
    /// 0 then gives 0, and a balance of 5 a huge share that FillBar clamps to 1.
    /// </summary>
    private float Maximum => Math.Max(maxValue.Value, SmallestMaximum);

    public void SetCurrentMoney(float value)
    {
        displayedAmount = value;
        var format = "N" + decimalDigits;
        var text = value.ToString(format, CultureInfo.CurrentCulture);
        if (useFillBar)
        {
            // Ends the fill still running towards an older target, or two routines would pull the
            // bar at once. It stops every routine of this component, so one added here later would
            // end too.
            StopAllRoutines();
            StartRoutine(FillBar(value / Maximum));
            if (showMaxValueInText) text += "/" + maxValue.Value.ToString(format, CultureInfo.CurrentCulture);
        }
        if (amountText.Exists()) amountText.Value = text;
    }

    /// <summary>From a scale of 1, punches the panel's scale on game time.</summary>
    public void Punch()
    {
        // A punch cut off midway leaves an odd scale, so the old tween is ended and the scale
        // reset before the next one starts.
        Transform.DoKill();
        Transform.LocalScale = Vector3.One;
        Transform.DoPunchScale(new Vector3(punchIntensity), punchDuration, 10, 1);
    }

    public void PlayAmountChangedAnimation(float amount)
    {
        // Shown first, so that the callbacks below find displayedAmount already at the new value.
        SetCurrentMoney(amount);
        if (useDefaultAnimations) Punch();
        onCurrencyAmountChanged.Invoke(amount);
    }

    public void PlayEarnedAnimation(float amount) => onEarnedCurrency.Invoke(amount);

    public void PlaySpendCurrencyAnimation(float amount)
    {
        if (useDefaultAnimations) Flash(spendCurrencyColor);
        onSpendCurrency.Invoke(amount);
    }

    public void PlayInsufficientCurrencyAnimation(float amount)
    {
        if (useDefaultAnimations)
        {
            Flash(insufficientCurrencyColor);
            Punch();
        }
        onInsufficientCurrency.Invoke(amount);
    }

    protected override void OnActivated()
    {
        // Puts the bar straight at the balance, so the routine started by the next line has no
        // distance to cover when the panel appears.
        if (useFillBar && fillBar.Exists()) fillBar.FillAmount = currency.Value / Maximum;
        SetCurrentMoney(currency.Value);
        currency.AmountChangedEvent += PlayAmountChangedAnimation;
        currency.EarnedEvent += PlayEarnedAnimation;
        currency.InsufficientAmountEvent += PlayInsufficientCurrencyAnimation;
        currency.SpentEvent += PlaySpendCurrencyAnimation;
    }

    protected override void OnDeactivated()
    {
        currency.AmountChangedEvent -= PlayAmountChangedAnimation;
        currency.EarnedEvent -= PlayEarnedAnimation;
        currency.InsufficientAmountEvent -= PlayInsufficientCurrencyAnimation;
        currency.SpentEvent -= PlaySpendCurrencyAnimation;
    }

    private void Flash(Color tint)
    {
        if (backgroundHighlight.Exists()) backgroundHighlight.Color = tint;
        if (currencyIconHighlight.Exists()) currencyIconHighlight.Color = tint;
        if (highlightGroup.Exists()) highlightGroup.FadeInAndOut(0, 0.8f, highlightGroup.popInEase, 0, 0, 0, null);
    }

    private IEnumerator<Wait> FillBar(float target)
    {
        // The image keeps its fill between 0 and 1, so a target beyond is met at the edge.
        target = Math.Clamp(target, 0, 1);
        // The exact comparison can end the loop because the last step assigns the target itself
        // instead of adding up to it.
        while (fillBar.Exists() && fillBar.FillAmount != target)
        {
            yield return Wait.Frame;
            // The image may have gone during the wait, so it is checked again before use.
            if (!fillBar.Exists()) yield break;
            var step = barFillSpeed * Time.DeltaTime;
            var fill = fillBar.FillAmount;
            fillBar.FillAmount = Math.Abs(target - fill) <= step ? target : fill + MathF.Sign(target - fill) * step;
        }
    }
}
