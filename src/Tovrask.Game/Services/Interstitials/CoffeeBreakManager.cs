/*
 * Runs one countdown at a time as a routine that updates a popup each frame. At the end it closes
 * the popup and calls the caller's onComplete, which is where an ad can be shown.
 */
using System.Globalization;
using Tovrask.Core.Toolkit;
using Tovrask.UI.Popups;

namespace Tovrask.Services.Interstitials;

public sealed class CoffeeBreakShowRequestData
{
    public float Timer { get; init; } = 2;
}

public sealed class CoffeeBreakPopup : BasePopup
{
    public required Label TimerText { get; init; }
}

/// <summary>Counts down in a popup, so that an ad does not take the player by surprise.</summary>
public sealed class CoffeeBreakManager(ICoroutineRunner runner, PopupService popupService)
{
    private const string AdInTerm = "UI/AdIn";

    private bool _showing;

    /// <summary>False when a countdown is running already.</summary>
    public bool ShowCoffeeBreak(CoffeeBreakShowRequestData data, Action? onComplete = null)
    {
        if (_showing)
            return false;

        runner.StartRoutine(CountDown(data.Timer, onComplete));
        return true;
    }

    private IEnumerator<Wait> CountDown(float remaining, Action? onComplete)
    {
        _showing = true;
        var popup = popupService.GetPopup<CoffeeBreakPopup>(PopupType.CoffeeBreak);
        // A timer of 2 shows 2, then 1 from one second left, and never 0, since the loop ends
        // first. A timer of zero or less completes without a wait.
        for (; remaining > 0; remaining -= Time.Delta)
        {
            popup?.TimerText.Text = string.Format(CultureInfo.InvariantCulture, Localization.Get(AdInTerm), MathF.Ceiling(remaining));
            yield return Wait.NextFrame;
        }

        // Cleared before onComplete is called, so that the callback can request another countdown.
        _showing = false;
        popupService.CloseAllPopups<CoffeeBreakPopup>();
        onComplete?.Invoke();
    }
}
