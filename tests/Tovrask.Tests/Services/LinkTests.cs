/*
 * Checks which addresses the game passes on to the system browser and what it logs about the
 * others, using the launches recorded by the driver.
 */
using Tovrask.Services.Links;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Services;

public sealed class LinkTests
{
    [Fact]
    public void OnlyWebAddressesReachTheSystemAndNeverThroughAShell()
    {
        using var game = TestGame.Start();
        string[] others = ["file:///etc/passwd", "/bin/sh", "--help", "javascript:alert(1)"];
        foreach (var address in others.Concat(["http://example.com/", "https://example.com/a b;$(reboot)"]))
            game.Resolve<IUrlOpener>().OpenUrl(address);

        // The space comes out escaped while the shell characters stay as they are, so the next
        // check matters: each launch must go without a shell.
        Assert.Equal(["http://example.com/", "https://example.com/a%20b;$(reboot)"], game.Browser.Addresses);
        Assert.All(game.Browser.Launches, launch => Assert.False(launch.UseShellExecute));
        Assert.All(others, address => Assert.Equal(1, game.CountLogged($"not opened: {address}")));
    }

    [Fact]
    public void EachStepOntoThePromotionPadAsksForTheStorePage()
    {
        using var game = TestGame.Start(scene: "Lobby");
        var start = game.PlayerPosition;
        game.WalkTo("PromoPad");
        // Going back to the start first makes this a second entry onto the pad.
        game.WalkTo("PromoPad", via: start);

        Assert.Equal(2, game.CountLogged("market://details?id=com.tovrask.petparty"));
        // The store address does not begin with http, so it shows up in the log but never as a
        // launch.
        Assert.Empty(game.Browser.Launches);
    }
}
