using Tovrask.Core.Coins;
using Tovrask.Gameplay.Players;
using Tovrask.Gameplay.Zones;
using Tovrask.Services.Ads;

namespace Tovrask.DevTools.Cheats;

/// <summary>The digit keys take the player to its places.</summary>
public sealed class DebugTeleporter : Component
{
    public const int KeyCount = 9;

    public required IReadOnlyList<SceneObject> Positions { get; init; }

    protected override void OnCreate()
    {
        if (Positions.Count > KeyCount)
            Log.Warn("There are more positions than available keys (1-9).");
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < Math.Min(Positions.Count, KeyCount); i++)
        {
            if (Input.WasPressed(Key.Digit1 + i))
                TeleportTo(Positions[i].Position);
        }
    }

    /// <summary>A zone builds its walls when it opens, and a teleport goes past the barrier: so the zone landed in builds them now.</summary>
    private static void TeleportTo(Vector3 place)
    {
        PlayerRespawn.TeleportPlayerRaw(place);
        foreach (var zone in Scene.FindAll<ZoneLoader>())
        {
            if (!zone.IsBuilt && zone.Get<BoxCollider>().Bounds.DistanceTo(place) == 0)
                zone.LoadWallLevel();
        }
    }
}

/// <summary>The debug menu's coin button.</summary>
public sealed class Add100CoinsDebug : Component
{
    [Inject] private readonly SoftCurrencyController _softCurrencyController = null!;

    public void OnClick() => _softCurrencyController.Add(100);
}

/// <summary>Switches the ads off as if that had been bought.</summary>
public sealed class NoAdsCheatButton : Component
{
    [Inject(Optional = true)] private readonly AbstractAdsManager? _adsManager = null;

    public void ActivateNoAdsCheat()
    {
        if (_adsManager is null)
        {
            Log.Warn("AppLovinAdsManager is not found.");
            return;
        }

        Log.Info("Cheat: Activating No Ads.");
        _adsManager.OnBoughtNoAds();
    }
}

/// <summary>Slows the game down or speeds it up.</summary>
public sealed class TimeScaleChanger : Component
{
    /// <summary>Not used: the clock's own scale is the one that counts.</summary>
    public float CurrentTimeScale { get; init; }

    public bool ForceTimeScale { get; init; }
    public float ForcedTimeScale { get; init; } = 1;

    public void SetForth() => ChangeTimeScale(0.25f);

    public void SetHalf() => ChangeTimeScale(0.5f);

    public void SetOne() => ChangeTimeScale(1);

    public void SetTwo() => ChangeTimeScale(2);

    public void SetFive() => ChangeTimeScale(5);

    public void SetTen() => ChangeTimeScale(10);

    public void ChangeTimeScale(float scale) => Time.Scale = scale;

    protected override void OnCreate()
    {
        if (ForceTimeScale)
            ChangeTimeScale(ForcedTimeScale);
    }
}

/// <summary>Names a panel of cheats, with its colour as HTML writes it.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class CreateCheatPanelAttribute(string panelName, string color) : Attribute
{
    public string PanelName { get; } = panelName;
    public Color Color { get; } = Color.FromHtml(color) ?? Color.White;
}

public sealed class CheatPanelGenerator;
