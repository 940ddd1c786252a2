/*
 * Builds a popup whose rows show the live state of the local ad service. Build makes the dialog
 * and puts this component on its root; OnStart then adds the rows. Each row passes its own status
 * delegate to a KeepFresh routine, which calls it again every quarter of a second, so the page
 * needs no events from the service.
 */
using System.Globalization;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Services.Ads;

namespace Tovrask.Content.Services;

/// <summary>The local ad service's debugger screen: what is loaded, what was shown and what it earned.</summary>
public sealed class AdStatusPage : Component
{
    private const float RefreshSeconds = 0.25f;

    [Inject] private readonly LocalAdMediation _service = null!;
    [Inject] private readonly AbstractAdsManager _adsManager = null!;

    private readonly Dialog _dialog;

    private AdStatusPage(Dialog dialog) => _dialog = dialog;

    public static SceneObject Build()
    {
        var dialog = Dialog.Popup("AdStatusPage", "Ad service", Icon.Video, Palette.Teal, 1000, 800);
        dialog.Close.Clicked += () => dialog.Root.Owner.Destroy();
        return dialog.Root.With(new AdStatusPage(dialog)).Owner;
    }

    /// <summary>
    /// The rows are made here and not in the constructor, where the injected fields are still null.
    /// </summary>
    protected override void OnStart()
    {
        var rows = _dialog.Body.AddColumn("Rows", spacing: 10);
        AddRow(rows, "Service", () => _service.IsInitialized ? "running, offline" : "starting");
        AddRow(rows, "Banner", () => $"{(_service.IsBannerShown ? "showing" : "hidden")}, {_service.BannerImpressions} shown");
        AddRow(rows, "Interstitial", () => StatusOf(_service.Interstitial));
        AddRow(rows, "Rewarded", () => StatusOf(_service.Rewarded));
        AddRow(rows, "App open", () => StatusOf(_service.AppOpen));
        AddRow(rows, "No ads", () => _adsManager.NoAds ? "on" : "off");
        AddRow(rows, "Revenue", () => string.Create(CultureInfo.InvariantCulture, $"{_service.TotalRevenue:0.0000} USD"));
    }

    private static IEnumerator<Wait> KeepFresh(Label label, Func<string> status)
    {
        while (true)
        {
            label.Text = status();
            // The text is set before the first wait, so a new row does not stand empty for a
            // quarter of a second.
            yield return Wait.RealSeconds(RefreshSeconds);
        }
    }

    /// <summary>
    /// Showing is tested before loaded, so a format on the screen reads "showing, 3 shown" whatever
    /// its loaded flag says.
    /// </summary>
    private string StatusOf(LocalAdMediation.Format format) =>
        $"{(_service.Showing == format ? "showing" : format.IsLoaded ? "loaded" : "not loaded")}, {format.Impressions} shown";

    private void AddRow(UiRect rows, string title, Func<string> status)
    {
        var row = rows.AddWell(title).Sized(900, 74);
        row.AddText(title, 36, Anchor.Left).Fill(28, 0, 500, 0);
        StartRoutine(KeepFresh(row.AddText("", 36, Anchor.Right).Named("Status").Fill(360, 0, 28, 0), status));
    }
}
