using System.Globalization;

namespace Tovrask.Core.Saves;

/// <summary>
/// What no save holds below nothing: the balances that the player pays from, and the zones passed. One that a hand or an
/// old wrap left below is read as nothing, with a warning, and the next save holds that: a debt would be shown in the HUD,
/// and a zone before the first sends the adverts to a zone that is not there.
/// </summary>
internal static class SavedBalances
{
    public static void Mend(Snapshot save)
    {
        var player = save.PlayerData;
        if (IsBelowNothing("PlayerData.SoftMoney", player.SoftMoney))
            player.SoftMoney = 0;

        if (IsBelowNothing("PlayerData.Skills.playerTrophies", player.Skills.PlayerTrophies))
            player.Skills.SetPlayerTrophies(0);

        if (IsBelowNothing("PlayerData.Skills.playerPower", player.Skills.PlayerPower))
            player.Skills.SetPlayerPower(0);

        if (IsBelowNothing("PlayerData.LevelProgress", player.LevelProgress))
            player.LevelProgress = 0;

        foreach (var parameter in save.GameParamData.GameParams ?? [])
        {
            if (IsBelowNothing($"GameParamData balance {parameter.Type}", parameter.Value))
                parameter._value = 0;
        }
    }

    private static bool IsBelowNothing(string path, double value)
    {
        if (value >= 0)
            return false;

        Log.Warn($"The save's {path} held {value.ToString(CultureInfo.InvariantCulture)}, below nothing, which is read as 0.");
        return true;
    }
}
