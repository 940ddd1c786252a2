/*
 * Checks how coin amounts are shown and how the two balances, coins and shop coins, are changed,
 * limited and stored. The formatting tests call static methods and need no game. The others start
 * a game, change a balance through its service and compare it with the save on disk.
 */
using System.Globalization;
using Tovrask.Core.Coins;
using Tovrask.Core.Configs;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Core;

public sealed class CoinTests
{
    /// <summary>
    /// Digits past the first decimal are cut, not rounded: 1099 is 1.099 thousand, cut to 1.0 and
    /// shown without its zero. int.MinValue is here because its absolute value does not fit in an
    /// int.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1099, "1K")]
    [InlineData(100_100, "100,1K")]
    [InlineData(1_234_567, "1234,5K")]
    [InlineData(-2500, "-2,5K")]
    [InlineData(int.MinValue, "-2147483,6K")]
    public void Counts_are_cut_to_thousands(int number, string label) => Assert.Equal(label, SoftCurrencyController.FormatForUI(number));

    /// <summary>
    /// 999,999 must not round up to 1M, and amounts past a thousand trillions stay with T.
    /// </summary>
    [Theory]
    [InlineData(999_999, "999,9K")]
    [InlineData(2_000_000, "2M")]
    [InlineData(3_450_000_000, "3,4B")]
    [InlineData(1_000_500_000_000_000, "1000,5T")]
    public void Big_numbers_take_the_largest_letter(long number, string label) =>
        Assert.Equal(label, SoftCurrencyController.FormatForUI(new BigInteger(number)));

    [Theory]
    [InlineData(0.00123f, "0.123%")]
    [InlineData(0.0125f, "1.25%")]
    [InlineData(0.33333f, "33.3%")]
    public void Small_chances_show_more_decimals(float share, string label) => Assert.Equal(
        label.Replace(".", CultureInfo.CurrentCulture.NumberFormat.NumberDecimalSeparator), SoftCurrencyController.FormatPercentForUI(share));

    [Fact]
    public void The_two_balances_are_saved_at_once_and_never_mix()
    {
        using var game = TestGame.Start();
        var coins = game.Resolve<SoftCurrencyController>();
        // The handler reads the disk while it is being told, so a balance saved after the event
        // would show its old value here.
        List<int> onDiskWhenTold = [];
        coins.OnAmountChanged += () => onDiskWhenTold.Add(game.SaveOnDisk.PlayerData.SoftMoney);

        coins.Add(30);
        // Taking 31 from 30 is refused whole, without an event, so the list holds two entries.
        coins.Remove(31);
        coins.Remove(10);
        ShopCoins(game).ChangeValue(7);
        Assert.Equal([30, 20], onDiskWhenTold);
        Assert.Equal(7, game.SaveOnDisk.GameParamData.GameParams![0].Value);

        game.Restart();
        game.Press(Key.S);
        Assert.Equal((20, 7f), (game.Save.PlayerData.SoftMoney, ShopCoins(game).Value));
    }

    [Fact]
    public void Gems_stop_where_every_whole_one_still_counts_and_a_richer_save_is_read_so()
    {
        // 16777216 is 2 to the 24th, the point after which a float skips whole numbers: adding 1
        // to it gives the same number back.
        using var game = TestGame.Start(save => save.GameParamData.GameParams = [new(ParameterType.SoftValue, 0) { _value = 3e9f }]);
        var gems = ShopCoins(game);
        Assert.Equal((GameParameter.Limit, "16777216"), (gems.Value, game.TextOf("ShopCoins/Amount")));
        Assert.Equal(1, game.CountLogged("more than a balance holds"));

        gems.ChangeValue(-3);
        Assert.Equal("16777213", game.TextOf("ShopCoins/Amount"));
        gems.ChangeValue(int.MaxValue);
        gems.ChangeValue(1);
        Assert.Equal(GameParameter.Limit, game.SaveOnDisk.GameParamData.GameParams!.Single(parameter => parameter.Type == ParameterType.SoftValue).Value);
    }

    [Fact]
    public void The_debug_key_adds_shop_coins_when_debug_inputs_are_on()
    {
        using var game = TestGame.Start(prepare: g => g.Rebind(bindings => bindings.FromInstance(new DebugSettings { DebugInputsEnabled = true })));

        game.Press(Key.S);

        Assert.Equal(3, ShopCoins(game).Value);
    }

    /// <summary>
    /// Resolved anew at each call, so that after a restart it gives the parameter of the new game.
    /// </summary>
    private static GameParameter ShopCoins(TestGame game) => game.Resolve<GameParameterFactory>().GetParam(ParameterType.SoftValue)!;
}
