/*
 * Keeps three HUD labels in step with the player's stats. When it starts, it fills power and
 * trophies from the loaded player data; after that, each message brings a whole new value that
 * replaces the label's text and is not added to it. Power and trophies are shortened by
 * FormatValue, while rebirths are printed in full.
 */
using Tovrask.Core.Saves;

namespace Tovrask.Gameplay.Hud;

/// <summary>Shows the player's power, trophies and rebirths.</summary>
public sealed class StatsRedrawerModel : Component
{
    [Inject] private readonly DataLoader _dataLoader = null!;
    [Inject] private readonly ISubscriber<UpdatePowerHudEvent> _power = null!;
    [Inject] private readonly ISubscriber<UpdateThropyesEvent> _trophies = null!;
    [Inject] private readonly ISubscriber<UpdateRebirthHudEvent> _rebirths = null!;

    public required Label TextPower { get; init; }
    public required Label TextThropies { get; init; }
    public required Label TextRebirth { get; init; }

    /// <summary>999, 1.5k, 2.3M, 4B, 12.1T, and past T the number in front grows: never a power of ten, whatever the float.</summary>
    public static string FormatValue(float value) => value switch
    {
        < 0 => "-" + FormatValue(-value),
        >= 1e12f => $"{value / 1e12:0.#}T",
        >= 1e9f => $"{value / 1e9:0.#}B",
        >= 1e6f => $"{value / 1e6:0.#}M",
        >= 1e3f => $"{value / 1e3:0.#}k",
        _ => $"{(float.IsNaN(value) ? 0 : value):0.#}",
    };

    /// <summary>
    /// Reads the player data at the moment of the call, so calling it again overwrites what earlier
    /// messages have put in these two labels.
    /// </summary>
    public void InitializeHud()
    {
        var skills = _dataLoader.PlayerData.Skills;
        TextPower.Text = FormatValue(skills.PlayerPower);
        TextThropies.Text = FormatValue(skills.PlayerTrophies);
    }

    public void UpdatePower(UpdatePowerHudEvent message) => TextPower.Text = FormatValue(message.power);

    /// <summary>
    /// The whole number widens to a float here, so 1500 becomes 1500 / 1e3 and shows as 1.5k.
    /// </summary>
    public void UpdateThropies(UpdateThropyesEvent message) => TextThropies.Text = FormatValue(message.thropyes);

    public void UpdateRebirth(UpdateRebirthHudEvent message) => TextRebirth.Text = $"{message.rebirth}";

    protected override void OnCreate()
    {
        Listen(_power, UpdatePower);
        Listen(_trophies, UpdateThropies);
        Listen(_rebirths, UpdateRebirth);
    }

    protected override void OnStart() => InitializeHud();
}
