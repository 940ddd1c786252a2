/*
 * Drives a running game through TestGame and checks what a change of scene does to memory, game
 * state, time scale, loading view and ad banner. Scenes are entered by the driver's GoTo, by
 * GlobalSceneLoader or by ScenesManager, which also takes a callback for completion. Tests that
 * count events call Overhear before the load starts, so that an early event is not missed. Loads
 * from the catalogue first need TakeLobbyFromCatalogue, which alters the scene data of the running
 * game.
 */
using System.Runtime.CompilerServices;
using Tovrask.Core.Loading;
using Tovrask.Core.Scenes;
using Tovrask.Store.Items;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Core;

public sealed class SceneChangeTests
{
    /// <summary>A static list, an event or a cache that keeps an object of a scene after it is gone keeps the whole scene.</summary>
    [Fact]
    public void A_scene_that_has_been_left_leaves_none_of_its_objects_alive()
    {
        using var game = TestGame.Start(save => save.PlayerData.InventoryData.PetsInventoryName.AddRange(["Bunny", "Piglet", "Bunny"]));
        (string Scene, Action Visit)[] scenes =
        [
            ("Tovrask_level_1", () =>
            {
                game.OpenPets();
                game.Click("PetsWindow/Close");
                game.Click("OpenShop");
                game.Wait(1);
            }),
            ("ObbyCourse", () => game.Wait(3)),
            ("BikeTrack", () => game.Wait(3)),
            ("Lobby", () => game.Wait(3)),
            ("Tovrask_level_2", () => game.Wait(3)),
            ("MainMenuCanvas", () => game.Wait(3)),
        ];
        // Holds weak references only, since a strong one in this list would itself keep the
        // objects alive.
        List<(string Scene, WeakReference Object)> left = [];
        foreach (var (scene, visit) in scenes)
        {
            game.GoTo(scene);
            visit();
            left.AddRange(TrackEverything(scene));
        }

        // The last scene visited is tracked too, so it has to be left before counting. The objects
        // of this second visit to level 1 are not in the list.
        game.GoTo("Tovrask_level_1");
        game.Wait(1);
        // Finalizers may let go of further objects only once they have run, so a second collection
        // follows them.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Survivors are reported as text with their scene, without repeats and at most twenty,
        // which keeps a failure readable when a whole scene has leaked.
        Assert.Empty(left.Where(entry => entry.Object.IsAlive).Select(entry => $"{entry.Scene}: {entry.Object.Target}").Distinct().Take(20));
    }

    /// <summary>
    /// Without inlining, the locals that touch scene objects live in a frame that is gone before
    /// the collection. ToList runs the query inside that frame instead of in the caller's AddRange.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static IEnumerable<(string, WeakReference)> TrackEverything(string scene) =>
        Scene.Root.SelfAndDescendants().SelectMany(thing => thing.Components.Cast<object>().Prepend(thing))
            .Select(thing => (scene, new WeakReference(thing))).ToList();

    /// <summary>
    /// Level 3 is given the scene data of Tovrask_level_1, so the location alone does not tell
    /// which level is loaded.
    /// </summary>
    [Fact]
    public void The_later_levels_count_as_the_game_although_they_have_no_key()
    {
        using var game = TestGame.Start(scene: "MainMenuCanvas");
        var (state, config) = (game.Resolve<GameStateManager>(), game.Resolve<ScenesConfig>());
        Assert.Equal("MainMenu", state.CurrentState);

        game.GoTo("Tovrask_level_3");

        Assert.Equal("InGame", state.CurrentState);
        Assert.Equal(LocationId.Tovrask_level_1, config.GetCurrentSceneData()!.Location);
    }

    /// <summary>
    /// After ObbyCourse comes BikeTrack. With true, a location that is not owned is skipped, so the
    /// search goes on to level 1 until BikeTrack is bought.
    /// </summary>
    [Fact]
    public void The_next_location_wraps_round_and_can_pass_over_what_is_not_owned()
    {
        using var game = TestGame.Start(scene: "ObbyCourse");
        var config = game.Resolve<ScenesConfig>();
        Assert.True(config.Validate());
        Assert.Equal((LocationId.BikeTrack, LocationId.Tovrask_level_1), (config.GetNextLevelSceneId(false), config.GetNextLevelSceneId(true)));

        game.Save.PlayerData.BoughtLocationsStorage.BuyLocation(LocationId.BikeTrack, PurchaseSourceType.Cheat);
        Assert.Equal(LocationId.BikeTrack, config.GetNextLevelSceneId(true));
    }

    [Fact]
    public void A_location_switch_unpauses_and_arrives_behind_the_loading_view()
    {
        using var game = TestGame.Start();
        var (arrivals, view) = (game.Overhear<SceneLoadedEvent>(), Scene.Get<SceneLoadingUI>().View);
        Time.Scale = 0;

        GlobalSceneLoader.Instance!.LoadScene(LocationId.Lobby);
        // No frame has run since the call, so the view and the time scale must change within
        // LoadScene itself.
        Assert.Equal((true, 1f), (view.IsActive, Time.Scale));
        game.WaitUntil(() => arrivals.Count == 1);

        Assert.Equal(("Lobby", false), (Scene.Name, view.IsActive));
    }

    [Fact]
    public void A_location_switch_shows_the_banner_on_the_way_to_the_menu_and_hides_it_on_the_way_to_a_game()
    {
        using var game = TestGame.Start(save => save.ShowedRateUs = true);
        game.WaitUntil(() => game.Ads.IsBannerShown);

        // The order matters: the banner is up at first, so Lobby proves the hiding and the menu
        // then proves the showing. Both are checked before the new scene has arrived.
        foreach (var (location, showsBanner) in new[] { (LocationId.Lobby, false), (LocationId.MainMenuCanvas, true) })
        {
            GlobalSceneLoader.Instance!.LoadScene(location);
            Assert.Equal(showsBanner, game.Ads.IsBannerShown);
            game.WaitUntil(() => Scene.Name == location.ToString());
        }
    }

    [Fact]
    public void A_new_player_who_goes_home_from_the_open_shop_finds_the_banner_back_in_the_menu()
    {
        using var game = TestGame.Start();
        game.WaitUntil(() => game.Ads.IsBannerShown);
        game.Click("OpenShop");
        game.Wait(0.4);
        Assert.False(game.Ads.IsBannerShown);

        game.Click("Home");
        game.WaitUntil(() => Scene.Name == "MainMenuCanvas");

        Assert.True(game.Ads.IsBannerShown);
    }

    /// <summary>
    /// Size 0 means nothing to download and raises no request, while 500 raises one to show the
    /// screen and one to hide it.
    /// </summary>
    [Theory]
    [InlineData(0, new bool[0])]
    [InlineData(500, new[] { true, false })]
    public void A_catalogue_scene_asks_for_the_loading_screen_only_for_a_download(long size, bool[] requests)
    {
        using var game = TestGame.Start();
        game.App.Assets.AddScene("lobby", "Lobby", size);
        TakeLobbyFromCatalogue(game);
        var (heard, isComplete) = (game.Overhear<SetAddressableLoadingScreenEvent>(), false);

        game.Resolve<ScenesManager>().LoadScene(LocationId.Lobby, () => isComplete = true);
        game.WaitUntil(() => isComplete);

        Assert.Equal("Lobby", Scene.Name);
        Assert.Equal(requests, heard.Select(request => request.Active));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_catalogue_load_is_logged_and_leaves_the_player_where_they_were(bool keyExists)
    {
        using var game = TestGame.Start();
        // Without the key the catalogue has no entry for "lobby"; with it the entry leads to a
        // scene called Nowhere. Both must end the same way.
        if (keyExists)
            game.App.Assets.AddScene("lobby", "Nowhere", downloadSize: 500);

        TakeLobbyFromCatalogue(game);
        game.ExpectError("Cannot load Lobby");
        game.ExpectError("Nowhere");
        var (arrivals, view, isComplete) = (game.Overhear<SceneLoadedEvent>(), Scene.Get<SceneLoadingUI>().View, false);

        game.Resolve<ScenesManager>().LoadScene(LocationId.Lobby, () => isComplete = true);
        game.Wait(1);
        Assert.False(view.IsActive);
        // The second try takes the other loader. Two logged errors at the end show that the first
        // failure does not block a later load.
        GlobalSceneLoader.Instance!.LoadScene(LocationId.Lobby);
        game.Wait(1);

        Assert.Equal(("Tovrask_level_1", false, false), (Scene.Name, view.IsActive, isComplete));
        Assert.Empty(arrivals);
        Assert.Equal(2, game.CountLogged("Cannot load Lobby"));
    }

    /// <summary>
    /// Must run before the load is requested, and the name must equal the key given to AddScene.
    /// </summary>
    private static void TakeLobbyFromCatalogue(TestGame game)
    {
        var lobby = game.Resolve<ScenesConfig>().GetSceneData(LocationId.Lobby)!;
        (lobby.AddressableAsset, lobby.AddressableName) = (true, "lobby");
    }
}
