/*
 * Keeps the screen in step with the local ad service. While enabled it listens to two events:
 * ScreenChanged leads to Redraw, which compares what the service wants shown with the objects that
 * stand and builds or removes the difference, and DebuggerRequested opens the status page. The
 * banner, the full-screen ad and the page each have a canvas, handed in at creation.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.Content.Zones;
using Tovrask.Core.Saves;
using Tovrask.Services.Ads;

namespace Tovrask.Content.Services;

/// <summary>Draws what the local ad service shows: the banner, a full-screen ad, and its status page.</summary>
public sealed class AdScreens : Component
{
    /// <summary>
    /// A banner 320 points wide thus takes 640 canvas units.
    /// </summary>
    private const float CanvasUnitsPerPoint = 2;
    private const float BannerHeight = 100;

    [Inject] private readonly LocalAdMediation _service = null!;
    [Inject] private readonly DataLoader _dataLoader = null!;

    private SceneObject? _banner;
    private SceneObject? _placard;
    private SceneObject? _statusPage;
    /// <summary>
    /// Taking an ad down does not reset its count, so the next one differs. With a progress of 3
    /// and more than three zones, the first banner is advert 2 * 3 + 0 = 6 and the second 7.
    /// </summary>
    private int _bannerCount;
    private int _placardCount;

    public required UiRect BannerCanvas { get; init; }
    public required UiRect PlacardCanvas { get; init; }
    public required UiRect DebuggerCanvas { get; init; }

    protected override void OnEnable()
    {
        _service.ScreenChanged += Redraw;
        _service.DebuggerRequested += OpenStatusPage;
    }

    protected override void OnDisable()
    {
        _service.ScreenChanged -= Redraw;
        _service.DebuggerRequested -= OpenStatusPage;
    }

    /// <summary>
    /// Hides the ad before destroying it, and clears the caller's field through the ref so that
    /// Redraw can build a new one. Null is fine, so it may run when nothing is shown.
    /// </summary>
    private static void TakeDown(ref SceneObject? ad)
    {
        ad?.SetActive(false);
        ad?.Destroy();
        ad = null;
    }

    /// <summary>
    /// Can run any number of times for the same state: the right side of ??= is evaluated only when
    /// no ad stands, so a repeated event neither builds a second ad nor advances the count.
    /// </summary>
    private void Redraw()
    {
        if (_service.IsBannerShown)
            _banner ??= BannerCanvas.Owner.AddChild(BuildBanner(NextAdvert(ref _bannerCount)));
        else
            TakeDown(ref _banner);

        if (_service.Showing is not null)
            _placard ??= PlacardCanvas.Owner.AddChild(Placard.Build(NextAdvert(ref _placardCount), _service));
        else
            TakeDown(ref _placard);
    }

    /// <summary>Starts from the eggs of the zone that the player has reached, counted round the zones so that no sum wraps.</summary>
    private Advert NextAdvert(ref int count) =>
        Advert.Numbered(2 * (Math.Max(_dataLoader.PlayerData.LevelProgress, 0) % ZoneTable.Zones.ZoneConfigs.Count) + count++);

    private void OpenStatusPage()
    {
        // True for a page that was never opened and for one destroyed since, so a second request
        // leaves an open page alone.
        if (_statusPage is not { IsAlive: true })
            _statusPage = DebuggerCanvas.Owner.AddChild(AdStatusPage.Build());
    }

    private SceneObject BuildBanner(Advert advert)
    {
        // Every position other than TopCenter puts the banner at the bottom.
        var edge = _service.BannerPosition == BannerPosition.TopCenter ? Anchor.Top : Anchor.Bottom;
        var banner = Widgets.Root("BannerAd").At(edge, 0, 0, _service.BannerWidth * CanvasUnitsPerPoint, BannerHeight);
        var card = banner.AddPill("Backing", _service.BannerBackground).Fill(0, 4, 0, 2).AddImage("Card", Frames.Bar(advert.Color)).Fill(8);
        // Icons are 78 wide but 66 apart, so neighbours overlap by 12. A third one ends at 6 + 132
        // + 78 = 216, just before the texts at 226.
        for (var i = 0; i < advert.Wares.Length; i++)
            card.AddIcon(advert.Wares[i].Picture).At(Anchor.Left, 6 + 66 * i, 0, 78, 78);

        card.AddLabel(advert.Headline, 34, Palette.Gold).Fill(226, 32, 50, 4);
        card.AddLabel(advert.Hint, 23).Fill(226, 4, 50, 44);
        card.AddPill("Mark").At(Anchor.TopRight, -2, -2, 46, 32).AddLabel("Ad", 18);
        return banner.Owner;
    }
}
