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

    public static string FormatValue(float value) => value switch
    {
        >= 1_000_000 => $"{value / 1_000_000:0.#}M",
        >= 1_000 => $"{value / 1_000:0.#}k",
        _ => $"{value}",
    };

    public void InitializeHud()
    {
        var skills = _dataLoader.PlayerData.Skills;
        TextPower.Text = FormatValue(skills.PlayerPower);
        TextThropies.Text = FormatValue(skills.PlayerTrophies);
    }

    public void UpdatePower(UpdatePowerHudEvent message) => TextPower.Text = FormatValue(message.power);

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
