namespace Tovrask.Core.Configs;

/// <summary>Switches for developers, all off in the shipped game.</summary>
public sealed class DebugSettings : ConfigBase
{
    public bool DebugInputsEnabled { get; init; }
}
