/*
 * Checks the loading screen's requests and releases, the sprites filled in when an asset arrives,
 * and the lookup of texts. Tests that need an asset register it under a key in game.App.Assets,
 * then step or wait until the load has answered. Keys that are not registered stand for failing
 * loads, which must still end in an answer.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Core.Loading;

namespace Tovrask.Tests.Core;

public sealed class AssetLoadingTests
{
    [Fact]
    public void The_loading_screen_goes_half_a_real_second_after_the_last_release_and_not_under_a_newcomer()
    {
        using var game = TestGame.Start();
        var (screen, heard) = (game.Resolve<AddressableLoadingScreenManager>(), game.Overhear<SetAddressableLoadingScreenEvent>());
        // Scaled time stands still from here, so the screen can go only if its delay counts real
        // time.
        Time.Scale = 0;

        screen.RequestLoadingScreen();
        screen.HideLoadingScreen();
        // This request comes within the delay of the release before it, so 0.6 seconds later the
        // screen must still be up. The second release starts a new delay: nothing at 0.4 seconds,
        // gone by 0.4 + 0.2 = 0.6.
        screen.RequestLoadingScreen();
        game.Wait(0.6);
        screen.HideLoadingScreen();
        game.Wait(0.4);
        Assert.Equal([true, true], heard.Select(request => request.Active));

        game.Wait(0.2);
        Assert.Equal([true, true, false], heard.Select(request => request.Active));
    }

    [Fact]
    public void A_release_that_nobody_asked_for_leaves_the_next_request_its_screen()
    {
        using var game = TestGame.Start();
        var (screen, heard) = (game.Resolve<AddressableLoadingScreenManager>(), game.Overhear<SetAddressableLoadingScreenEvent>());

        // This release must not be counted. Otherwise the request below would only raise the
        // balance from -1 to 0, and the screen would stay away.
        screen.HideLoadingScreen();
        game.Wait(0.6);
        screen.RequestLoadingScreen();

        Assert.Equal([true], heard.Select(request => request.Active));
        Assert.True(screen.ScreenActive);
        Assert.Equal(1, game.CountLogged("nobody asked for the loading screen"));
    }

    [Fact]
    public void Images_show_the_loading_icon_until_their_sprite_comes_and_keep_it_if_none_does()
    {
        using var game = TestGame.Start();
        game.ExpectError("no key 'missing'");
        game.App.Assets.AddAsset("egg", () => Icon.Egg);
        game.App.Assets.AddAsset("Prizes[star]", () => Icon.Star);
        Image[] images = [new() { Sprite = Icon.Lock }, new() { Sprite = Icon.Lock }, new()];

        var holder = Scene.Root.AddChild("Loaders");
        holder.Add(new LoadAddressableSprite { Image = images[0], AddressableName = "egg" });
        holder.Add(new LoadAddressableSpriteFromAtlas { Image = images[1], AtlasName = "Prizes", SpriteName = "star" });
        holder.Add(new LoadAddressableSprite { Image = images[2], AddressableName = "missing" });
        // Before the load, the plain loader leaves a sprite that is already there, the atlas
        // loader puts the icon in its place, and an empty image gets the icon too.
        Assert.Equal([Icon.Lock, Icon.Loading, Icon.Loading], images.Select(image => image.Sprite));
        game.Step(3);

        Assert.Equal([Icon.Egg, Icon.Star, Icon.Loading], images.Select(image => image.Sprite));
        Assert.Equal(1, game.CountLogged("no key 'missing'"));
    }

    [Fact]
    public void The_scene_hook_loads_even_inactive_images_until_it_is_disposed()
    {
        using var game = TestGame.Start(scene: "MainMenuCanvas");
        game.App.Assets.AddAsset("egg", () => Icon.Egg);
        var (hook, image) = (new AddressablesAssetLoader(), new Image());
        // The holder is inactive and survives the scene change, so its image can be filled only by
        // the hook.
        var holder = Scene.Root.AddChild(new SceneObject("Asleep") { IsActiveSelf = false });
        holder.Add(new LoadAddressableSprite { Image = image, AddressableName = "egg" });
        Scene.KeepAcrossLoads(holder);

        game.GoTo("MainMenuCanvas");
        game.WaitUntil(() => image.Sprite == Icon.Egg);
        hook.Dispose();
        // Cleared so that the same journey shows whether the disposed hook still loads.
        image.Sprite = null;
        game.GoTo("MainMenuCanvas");

        Assert.Null(image.Sprite);
    }

    [Fact]
    public void A_load_with_a_callback_holds_the_loading_screen_until_it_has_an_answer_even_a_bad_one()
    {
        using var game = TestGame.Start();
        var screen = game.Resolve<AddressableLoadingScreenManager>();
        List<AssetHandle<Sprite>> answers = [];

        // Nothing is registered under this key. The callback must still come once, with the very
        // handle returned here, and the screen must then go.
        var handle = game.Resolve<AddressablesCoroutineBuilder>().LoadAsset<Sprite>("missing", answers.Add);
        Assert.True(screen.ScreenActive);
        game.WaitUntil(() => !screen.ScreenActive);

        Assert.Same(handle, Assert.Single(answers));
        Assert.NotNull(handle.Error);
    }

    [Fact]
    public void One_required_key_that_fails_holds_up_neither_the_others_nor_the_player()
    {
        using var game = TestGame.Start();
        game.ExpectError("Cannot download 'missing'");
        game.App.Assets.AddAsset("egg", () => Icon.Egg, downloadSize: 500);
        var screen = game.Resolve<AddressableLoadingScreenManager>();

        // The failing key stands first, to show that the one after it is downloaded all the same.
        new AddressableRequiredAssetsLoader(new AddressablesConfig { RequiredAddressableAssets = ["missing", "egg"] }, screen).Initialize();
        Assert.True(screen.ScreenActive);
        game.WaitUntil(() => !screen.ScreenActive);
        // The size comes through a handle, hence the step before it is read. Zero means that
        // nothing of the 500 is left to download.
        var left = AssetCatalogue.GetDownloadSize("egg");
        game.Step();

        Assert.Equal(0, left.Result);
    }

    [Fact]
    public void A_text_falls_back_to_the_default_language_and_then_to_its_term()
    {
        using var game = BareStage.Start();
        game.App.Assets.Texts = new Dictionary<string, Dictionary<string, string>>
        {
            ["English"] = new() { ["yes"] = "Yes", ["no"] = "No" },
            ["Dutch"] = new() { ["yes"] = "Ja" },
        };
        List<string> shown = [];
        Localization.LanguageChanged += () => shown.AddRange([Localization.Get("yes"), Localization.Get("no"), Localization.Get("maybe")]);

        Localization.Language = "Dutch";
        // Setting the same language again must not raise LanguageChanged, or the list would hold
        // six entries instead of three.
        Localization.Language = "Dutch";

        // Dutch lacks "no", so the English text is used; neither language has "maybe", so the term
        // itself comes back.
        Assert.Equal(["Ja", "No", "maybe"], shown);
    }
}
