using Tovrask.Content.Tables;
using Tovrask.Gameplay.Controls;

namespace Tovrask.Content.Players;

/// <summary>How the player is steered and how they move.</summary>
[ReadsTable("Player", typeof(PlayerTable))]
public sealed record PlayerTable(InputType InputType, float LookSensitivity, float WalkingSpeed, float JumpSpeed, float AirControlRate)
{
    private static readonly PerRun<PlayerTable> OfThisRun = new(() => Table.Load<PlayerTable>("Player", table =>
        table is { LookSensitivity: > 0, WalkingSpeed: > 0, JumpSpeed: > 0, AirControlRate: > 0 } ? null : "Every number must be above 0."));

    /// <summary>A change takes effect with the next scene.</summary>
    public static PlayerTable Current
    {
        get => OfThisRun.Value;
        set => OfThisRun.Value = value;
    }

    public GameSettingsConfig Settings => new() { LookSensitivity = LookSensitivity };
}
