/*
 * Assembles the lobby scene when its definition is built: scenery first, then the HUD and the
 * player, then doors, skin stands and a sign placed around the square. The HUD has to exist before
 * the player setup and the stats that are attached to it, and the one screen wipe before the doors
 * that share it.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Levels;
using Tovrask.Content.Players;
using Tovrask.Content.Services;
using Tovrask.Content.Skins;
using Tovrask.Content.Store;
using Tovrask.Content.UI;
using Tovrask.Content.Zones;
using Tovrask.Gameplay.Portals;
using Tovrask.Progression.Skins;
using Tovrask.Services.Analytics;

namespace Tovrask.Content.Lobby;

/// <summary>The square between the games. Every door is in sight from where the player arrives.</summary>
public static class LobbyScene
{
    public const string Name = "Lobby";

    private static readonly Vector3 Spawn = new(0, 0, 8.5f);
    /// <summary>
    /// These doors are static, so they outlast a visit; each build of the scene asks them for new
    /// objects bound to that scene's wipe.
    /// </summary>
    private static readonly Door ToObby = new(Palette.Purple, Icon.Flag);
    private static readonly Door ToMenu = new(Palette.Blue, Icon.Home);

    public static SceneDefinition Definition => new(Name, Build);

    private static void Build(SceneObject scene)
    {
        Square.AddTo(scene);
        var hud = Hud.AddTo(scene);
        PlayerSetup.AddTo(scene, hud, Spawn);
        StatsHud.AddTo(hud);
        LocationScreens.AddOffer(scene);

        var wipe = ScreenWipe.AddTo(scene);
        new Place(-8, 27, 165).Put(ToObby.Build("ObbyCourse", "Obby", wipe), scene);
        new Place(0, 28, 180).Put(Door.ToLevel.Build(LevelNames.Prefix, "My Level", wipe), scene);
        new Place(8, 27, 195).Put(ToMenu.Build("MainMenuCanvas", "Menu", wipe), scene);
        new Place(10.5f, 22, 210).Put(SkinStand.Build(SkinRarity.Uncommon), scene);
        new Place(-10.5f, 22, 150).Put(SkinStand.Build(SkinRarity.Common), scene);
        new Place(17, 24, 220).Put(CrossPromoSign.Build(), scene);

        scene.Add(new LobbyEventHandler());
    }
}
