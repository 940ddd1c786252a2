/*
 * Shows the skin screens of the menu and the skin stand in the level. InMenu prepares a save with
 * several skins, boots the menu and clicks its way to a screen, while the stand is viewed by a
 * camera of its own.
 */
using Tovrask.Content.Levels;
using Tovrask.Core.Saves;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Screenshots.Views;

public sealed class SkinViews : IViewSet
{
    public IEnumerable<View> Views =>
    [
        InMenu("skins-offers", "OpenSkinShop", "Offer2"),
        InMenu("skins-catalogue", "OpenSkins"),
        new("skins-stand", game =>
        {
            game.FinishBoot();
            game.Teleport(GroundPlan.SkinStand.Position + new Vector3(-3, 0, -2), yaw: 60);
            game.Wait(1);
            View.LookFrom(GroundPlan.SkinStand.Position + new Vector3(-9, 4, -2), GroundPlan.SkinStand.Position + Vector3.UnitY * 1.6f);
        }),
    ];

    private static View InMenu(string name, params string[] clicks) => new(name, game =>
    {
        game.FinishBoot("MainMenuCanvas");
        game.Wait(3);
        foreach (var button in clicks)
        {
            game.Click(button);
            game.Wait(0.5);
        }
    })
    { Prepare = game => game.EditSave(AsCollector) };

    private static void AsCollector(Snapshot save)
    {
        save.PlayerData.SoftMoney = 640;
        // The selected skin is one of the unlocked ones; keep it so when changing either line.
        save.PlayerData.UnlockedSkins = ["Daisy", "Ninja", "Viking", "Dragon"];
        save.PlayerData.SelectedSkin = "Dragon";
    }
}
