using Tovrask.Progression.Gear;
using Tovrask.Progression.Gloves;
using Tovrask.Progression.Trails;

namespace Tovrask.Tools.Driving;

/// <summary>Gloves, trails and rebirths, by clicks in their windows. Without the means, a click does nothing.</summary>
public static class Outfitting
{
    private const double WindowSeconds = 0.3;

    extension(TovraskDriver game)
    {
        public GlovesData? WornGlove => Worn<GlovesData>();

        /// <summary>Buys it, which puts it on. If it is owned already, this puts it on or takes it off.</summary>
        public void PickGlove(string name)
        {
            game.WaitUntil(() => Scene.Get<GloveModel>().Cells.Count > 0);
            game.ClickInWindow("Gloves", $"{name}/Action");
        }

        /// <inheritdoc cref="PickGlove"/>
        public void PickTrail(string name) => game.ClickInWindow("Trails", $"{name}/Action");

        public void BeReborn() => game.ClickInWindow("Rebirth", "BeReborn");

        /// <summary>In the main menu: opens the skin that the gems buy, and waits for its panel. Then <c>Details/Buy</c> buys it.</summary>
        public void ShowGemSkin(string name)
        {
            game.Click("OpenGemSkins");
            game.Wait(0.6);
            game.Click($"Catalogue/{name}");
            game.Wait(0.6);
        }

        /// <summary>Slides the menu out if need be, and waits until the window stands still.</summary>
        public void OpenWindow(string window)
        {
            if (!game.IsVisible($"Open{window}"))
            {
                game.Click("ToggleMenu");
                game.Wait(2 * WindowSeconds);
            }

            game.Click($"Open{window}");
            game.Wait(WindowSeconds);
        }

        /// <summary>Opens a window, does something there, and closes it.</summary>
        public void InWindow(string window, Action work)
        {
            game.OpenWindow(window);
            work();
            game.Click($"{window}Window/Close");
            game.Wait(WindowSeconds);
        }

        private void ClickInWindow(string window, string widget) => game.InWindow(window, () => game.Click($"{window}Window/{widget}"));
    }

    private static TData? Worn<TData>() where TData : GearData =>
        Scene.Get<GearModel<TData>>().Cells.Select(cell => cell.GetConfig()).FirstOrDefault(gear => gear.Equip);
}
