using Tovrask.Content;
using Tovrask.Core.Saves;
using Tovrask.Core.Scenes;
using Tovrask.Services.Ads;
using Tovrask.Store.DailyRewards;
using Tovrask.Store.Locations;
using Tovrask.UI.Popups;

namespace Tovrask.Tools.Driving;

/// <summary>A driver that knows this game: its save, its boot and its scenes.</summary>
public class TovraskDriver : GameDriver
{
    public TovraskDriver(AppDefinition? definition = null, string? dataPath = null) : base(definition ?? TovraskGame.Definition, dataPath)
    {
        Installers.Add(Network);
        Installers.Add(Browser);
    }

    public ScriptedNetwork Network { get; } = new();
    public ScriptedBrowser Browser { get; } = new();

    /// <summary>
    /// Interstitials come by the clock and pause play, so a script that is about something else never sees one: it is
    /// closed in the frame in which it opens, and <c>Ads.Interstitial.Impressions</c> counts it.
    /// </summary>
    public bool SkipsInterstitials { get; set; } = true;

    /// <summary>The same for the daily reward in the main menu and the locations offer in the lobby, which cover their scenes unasked.</summary>
    public bool SkipsOffers { get; set; } = true;

    /// <summary>The live snapshot.</summary>
    public Snapshot Save => Resolve<DataLoader>().Snapshot;

    /// <summary>Launches and plays on until the loading view is down, in the first level or in <paramref name="scene"/>.</summary>
    public void Boot(Action<Snapshot>? editSave = null, string? scene = null)
    {
        if (editSave is not null)
            EditSave(editSave);

        Launch();
        FinishBoot(scene);
    }

    /// <summary>Plays a launched game on until the loading view is down.</summary>
    public void FinishBoot(string? scene = null)
    {
        var boot = Resolve<BootInfo>();
        WaitUntil(() => boot.GameLoaded);
        if (scene is not null && scene != Scene.Name)
            GoTo(scene);
    }

    /// <summary>Quits as a player would, stays <paramref name="away"/> for a while, and boots again on the same data folder.</summary>
    public void Restart(TimeSpan away = default, Action<Snapshot>? editSave = null, string? scene = null)
    {
        Quit();
        Clock.Advance(away);
        Boot(editSave, scene);
    }

    /// <summary>Loads a scene, also the current one anew, and plays its first frame.</summary>
    public void GoTo(string scene)
    {
        var load = Scene.Load(scene);
        WaitUntil(() => load.IsDone);
        Step();
    }

    /// <summary>Changes the stored save while the game is closed. No session is counted.</summary>
    public void EditSave(Action<Snapshot> edit) => WhileClosed(app =>
    {
        var loader = new DataLoader(new Unheard());
        edit(loader.Snapshot);
        loader.Save(true);
    });

    /// <summary>Changes the stored settings while the game is closed.</summary>
    public void EditSettings(Action<SettingsStore> edit) => WhileClosed(app =>
    {
        edit(app.Settings);
        app.Settings.Flush();
    });

    /// <summary>
    /// Called after a frame in which a full-screen ad or an offer that the driver does not skip stands in the way, so
    /// that a scripted player can close it as a person would, in the middle of whatever it was doing.
    /// </summary>
    public Action? Dismiss { get; set; }

    private bool _isDismissing;

    protected override void AfterFrame()
    {
        if (Dismiss is { } dismiss && !_isDismissing && IsSomethingInTheWay)
        {
            _isDismissing = true;
            try
            {
                dismiss();
            }
            finally
            {
                _isDismissing = false;
            }
        }

        if (SkipsInterstitials && App.Container.TryResolve<LocalAdMediation>() is { Showing.Type: AdType.Interstitial } ads)
            ads.CloseAd();

        if (SkipsOffers && App.Container.TryResolve<PopupService>() is { } popups)
        {
            Skip<DailyRewardPopup>(popups);
            Skip<LocationsOfferPopup>(popups);
        }
    }

    private bool IsSomethingInTheWay =>
        App.Container.TryResolve<LocalAdMediation>() is { Showing: not null }
        || (App.Container.TryResolve<PopupService>() is { } popups && (IsOpen<DailyRewardPopup>(popups) || IsOpen<LocationsOfferPopup>(popups)));

    private static bool IsOpen<T>(PopupService popups) where T : BasePopup => popups.TryGetExistingPopup<T>(out var popup) && popup.Owner.IsActive;

    private static void Skip<T>(PopupService popups) where T : BasePopup
    {
        if (!popups.TryGetExistingPopup<T>(out var popup))
            return;

        popup.Owner.SetActive(false);
        popup.Close();
    }

    /// <summary>Records and stores need a run around them for the clock and the folder; an empty one will do.</summary>
    private void WhileClosed(Action<App> work)
    {
        var empty = new AppDefinition
        {
            Version = TovraskGame.Definition.Version,
            ProjectObject = () => new SceneObject("Project"),
            Scenes = [new SceneDefinition("Empty", _ => { })],
        };
        using var app = new App(empty, new AppHost { DataPath = DataPath, Clock = GameClock, Seed = Seed });
        app.Start();
        work(app);
    }

    private sealed class Unheard : IPublisher<GameSaveData>
    {
        public void Publish(GameSaveData message) { }
    }
}
