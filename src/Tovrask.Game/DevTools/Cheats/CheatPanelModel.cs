/*
 * Connects the cheat panel's buttons to the player's skills, the wheel's timer, the ads manager
 * and the stored data. The two adding cheats parse a field, change Skills and publish the
 * resulting balance. OnStart wires the buttons; the ad button is rewired later, since each of its
 * two handlers installs the other. Clearing the save also ends the game shortly afterwards.
 */
using System.Globalization;
using Tovrask.Core.Saves;
using Tovrask.Gameplay.Hud;
using Tovrask.Progression.Roulette;
using Tovrask.Services.Ads;
using Tovrask.Store.Items;

namespace Tovrask.DevTools.Cheats;

/// <summary>Lets a tester add trophies and power, restart the wheel's timer, switch the ads and start the game over.</summary>
public sealed class CheatPanelModel : Component
{
    private const float SecondsToQuit = 3;

    [Inject] private readonly IPublisher<UpdatePowerHudEvent> _updatePowerEventPub = null!;
    [Inject] private readonly IPublisher<UpdateThropyesEvent> _updateThropyEventPub = null!;
    [Inject] private readonly AbstractAdsManager _adsManager = null!;
    [Inject] private readonly DataLoader _dataLoader = null!;

    public required TextField InputTrophy { get; init; }
    public required TextField InputPower { get; init; }
    public required Button ButtonTrophy { get; init; }
    public required Button ButtonPower { get; init; }
    public required Button ButtonRoulet { get; init; }
    public required Button ButtonClear { get; init; }
    public required Button AdButton { get; init; }
    public required RouletTimeManager RouletManager { get; init; }
    public required Label AdTextButton { get; init; }

    private SkillProgression Skills => _dataLoader.PlayerData.Skills;

    public void AddTrophyes()
    {
        // Empty text or "1.5" stops here without an event, while a 30-digit number arrives as
        // long.MaxValue.
        if (WholeNumberIn(InputTrophy) is not { } count)
            return;

        // Zero and negative counts add nothing, but the event still goes out with the current
        // total.
        if (count > 0)
            Skills.AddPlayerTrophies(count);

        _updateThropyEventPub.Publish(new UpdateThropyesEvent { thropyes = Skills.PlayerTrophies });
    }

    public void AddPower()
    {
        if (WholeNumberIn(InputPower) is not { } count)
            return;

        if (count > 0)
            Skills.AddPlayerPower(count);

        // Carries the whole balance after the addition, not the amount added.
        _updatePowerEventPub.Publish(new UpdatePowerHudEvent { power = Skills.PlayerPower });
    }

    public void AddRoulet() => RouletManager.ResetTimerEditor();

    public void DisabledAd()
    {
        _adsManager.OnBoughtNoAds();
        RewireAdButton("DisabledAd", EnabledAd);
    }

    /// <summary>For this run only: the save still says that the ads are off.</summary>
    public void EnabledAd()
    {
        _adsManager.SetNoAds(false);
        RewireAdButton("EnabledAd", DisabledAd);
    }

    /// <summary>
    /// A click handler returns nothing, so this wrapper starts the task without waiting for it.
    /// </summary>
    public void OnClearPrefs() => ClearPrefs().Forget();

    public async Task ClearPrefs()
    {
        var app = App.Current;
        // Settings and item file are both wiped before the wait, and the quit request comes only
        // after it.
        app.Settings.WipeForGood();
        app.DataFolder.DeleteForGood(ItemFile.FileName);
        Log.Info("Save delited");

        // Not tied to the panel: a game that no longer saves must end, even if the scene changes meanwhile.
        await Wait.RealSeconds(SecondsToQuit).Async();
        app.WantsToQuit = true;
    }

    protected override void OnEnable()
    {
        // On a desktop a locked cursor could not reach the panel's buttons.
        if (!Screen.IsMobile)
            Input.IsCursorLocked = false;
    }

    protected override void OnStart()
    {
        ButtonTrophy.Clicked += AddTrophyes;
        ButtonPower.Clicked += AddPower;
        AdButton.Clicked += DisabledAd;
        ButtonRoulet.Clicked += AddRoulet;
        ButtonClear.Clicked += OnClearPrefs;
    }

    /// <summary>Any whole number, however long: the balances stop at their own limits.</summary>
    private static long? WholeNumberIn(TextField field) =>
        BigInteger.TryParse(field.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? (long)BigInteger.Clamp(number, long.MinValue, long.MaxValue)
            : null;

    private void RewireAdButton(string label, Action next)
    {
        // Without this the old handler would stay on and one click would run both. The label names
        // the switch just made, not the one that the next click makes.
        AdButton.RemoveAllListeners();
        AdButton.Clicked += next;
        AdTextButton.Text = label;
    }
}
