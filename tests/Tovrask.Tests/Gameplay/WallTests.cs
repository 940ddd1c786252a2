/*
 * Checks breakable walls, the power they give, and the object pool. Tests fetch walls by zone and
 * index through WallOf, hit them by playing or by calling TakeDamage, and compare health, label,
 * bar and saved power. Changes to the configuration and to pets are announced through published
 * events, as the walls and followers react to those. The pool tests need only a bare stage; they
 * follow objects by reference to tell reuse from building anew.
 */
using Tovrask.Content.Zones;
using Tovrask.Gameplay.Walls;
using Tovrask.Gameplay.Zones;
using Tovrask.Progression.Pets;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Gameplay;

public sealed class WallTests
{
    /// <summary>
    /// Zones count from 1 and walls from 0. Inactive walls are included because a broken wall's
    /// object is switched off, and Single throws unless exactly one wall has the key. A game must
    /// be running.
    /// </summary>
    public static WallController WallOf(int zone, int index) =>
        Scene.FindAll<WallController>(includeInactive: true).Single(wall => wall.Owner.Name == ZoneTable.Of(zone).WallKey(index));

    [Fact]
    public void ANewPlayerHoldsWAndBreaksTheFirstWallWithinFiveSeconds()
    {
        using var game = TestGame.Start();
        var (first, second) = (WallOf(1, 0), WallOf(1, 1));
        Assert.Equal("10", game.TextOf("Power/Amount"));

        game.App.Devices.SetKey(Key.W, true);
        var toFirstHit = game.WaitUntil(() => first.CurrentHealth < first.MaxHealth, 3);
        Assert.NotNull(Scene.Root.Children.SingleOrDefault(thing => thing.Name == "WallHit"));
        Assert.False(second.WallView.Enabled);

        // Spends only what the first wait left over, so both waits together stay within five
        // seconds.
        game.WaitUntil(() => first.IsDestroyed, 5 - toFirstHit);
        Assert.False(first.Owner.IsActive);
        // A hit without pets adds 1 power, so rising from 10 to 13 fits three hits. The next wall
        // then loses 13 at the first blow, which shows that the gain takes effect at once.
        Assert.Equal(13, game.SaveOnDisk.PlayerData.Skills.PlayerPower);
        Assert.Equal("13", game.TextOf("Power/Amount"));
        game.Step();
        Assert.Single(Scene.Root.Children, thing => thing.Name == "WallCrash");

        game.WaitUntil(() => second.CurrentHealth == second.MaxHealth - 13, 2);
        game.Wait(1.2);
        Assert.DoesNotContain(Scene.Root.Children, thing => thing.Name == "WallCrash");
    }

    /// <summary>
    /// The fourth wall has 100 health, so damage reads as a percentage. The rows pin the edges of
    /// the colours: 81 left is still the first colour, exactly 80 is already the second, and 25 has
    /// the third.
    /// </summary>
    [Theory]
    [InlineData(19, "B4FF7A", 81)]
    [InlineData(20, "FFE14D", 80)]
    [InlineData(75, "FF6B6B", 25)]
    public void TheLabelTheBarAndTheCrackFollowTheHealth(float damage, string color, int left)
    {
        using var game = TestGame.Start();
        var wall = WallOf(1, 3);
        wall.SetTarget(true);
        wall.TakeDamage(damage);

        Assert.Equal($"<color=#{color}>{left}/100</color>", wall.WallView.WallInfo.Text);
        // The 3 is an int and therefore means decimal places, not a tolerance of 3.
        Assert.Equal(left / 100f, wall.WallView.WallSlider.NormalizedValue, 3);
        Assert.Equal(damage / 100, wall.WallView.WallRenderer.Materials[1].GetFloat(Material.Radius), 3);
        // An untouched wall shows no crack, so the radius must be set on this wall's own material
        // and not on a shared one.
        Assert.Equal(0, WallOf(1, 0).WallView.WallRenderer.Materials[1].GetFloat(Material.Radius));
    }

    [Theory]
    [InlineData(new float[0], 0, 1)]
    [InlineData(new[] { 1.4f }, 0, 1)]
    [InlineData(new[] { 1.5f }, 0, 2)]
    [InlineData(new[] { 0.5f }, 0, 0)]
    [InlineData(new[] { 2.9f }, 0, 2)]
    [InlineData(new[] { 2.5f }, 10, 5)]
    [InlineData(new[] { 1.4f, 1.4f, 1.4f }, 5, 6)]
    public void PetsAndRebirthsMultiplyTheGainWhichIsCutToAWholeNumber(float[] pets, int rebirths, int gain)
    {
        using var game = TestGame.Start(save => save.PlayerData.RebirthProgress.RebirthIndex = rebirths);
        var followers = Scene.Get<PetViewsController>();
        foreach (var multiplier in pets)
            followers.AddPetSlot(Pet(multiplier));

        // This pet is taken on and let go again before the hit. Its multiplier of 100 would swamp
        // the expected gain if any of it remained.
        var dismissed = Pet(100);
        followers.AddPetSlot(dismissed);
        game.Publish(new DequipPetsEvent { Pets = dismissed });
        WallOf(1, 0).TakeDamage(1000);

        Assert.Equal(10 + gain, game.Save.PlayerData.Skills.PlayerPower);
        Assert.Equal($"{rebirths}", game.TextOf("Rebirths/Amount"));

        static PetConfig Pet(float multiplier) => new(
            "Pet", Tovrask.Content.Art.Surfaces.Toy, new(Tovrask.Content.Art.Shapes.Ball), Tovrask.Content.Art.Icons.Icon.Pets, new() { PowerModificator = multiplier }, 1);
    }

    [Fact]
    public void RemoteValuesRefreshBuiltRowsWallByWallAndWaitForTheOthers()
    {
        using var game = TestGame.Start();
        WallOf(1, 0).TakeDamage(5);
        foreach (var zone in ZoneTable.Zones.ZoneConfigs)
        {
            (zone.WallBaseHealth, zone.WallHealthStep, zone.NeedRewardCount) = (40, 20, 3 * zone.CurrentLevel);
            // Recomputes the walls' health from the fields just set, so it has to come after them
            // and before the events that make the walls read it.
            zone.ApplyWallHealth();
        }

        game.Publish(new UpdateRRWallView());
        game.Publish(new ReConfigurateWallConfig());
        game.Wait(0.75);
        // The damaged first wall is refilled to its new 40, while the second still has its old 50
        // and not the new 60, because the refresh moves along the row with a delay.
        Assert.Equal((40, 50), (WallOf(1, 0).CurrentHealth, WallOf(1, 1).CurrentHealth));
        Assert.Equal("<color=#B4FF7A>40/40</color>", WallOf(1, 0).WallView.WallInfo.Text);
        Assert.Equal("You need: 3 <sprite name=\"Trophy\">", Scene.Get<WallToNextLevel>().TextWall.Text);

        // Zone 2 has had no row to refresh, and the driver would have thrown had it complained.
        game.Wait(2);
        Assert.Equal((true, false), (WallOf(1, 0).WallView.Canvas.Enabled, WallOf(1, 1).WallView.Canvas.Enabled));
        game.GiveTrophies(3);
        // Three trophies meet zone 1's new requirement. Its fifth wall has 40 + 4 * 20 = 120 by
        // now, and the second wall of zone 2 is built with 40 + 20 = 60.
        Assert.Equal((120, 60), (WallOf(1, 4).CurrentHealth, WallOf(2, 1).CurrentHealth));
    }

    [Fact]
    public void APoolHandsOutWhatWasReturnedAndWarnsWhenItHasNothing()
    {
        using var game = BareStage.Start();
        var home = new Vector3(1, 2, 3);
        var first = ObjectPoolManager.InstantiatePool("crate", () => new SceneObject("Crate"), 2, home)!;
        // A key can be set up only once, and both crates start out active, so the pool has nothing
        // idle to hand out until one is returned.
        Assert.Null(ObjectPoolManager.InstantiatePool("crate", () => new SceneObject("Crate"), 2, home));
        Assert.Null(ObjectPoolManager.GetNextObjectFromPool("crate"));

        first.Position = Vector3.Zero;
        ObjectPoolManager.ReturnObjectToPool("crate", first);
        // Returning puts the crate back at the pool's home position and switches it off, wherever
        // it had been moved.
        Assert.Equal((home, false), (first.Position, first.IsActive));
        Assert.Same(first, ObjectPoolManager.GetNextObjectFromPool("crate"));
        Assert.Equal([true, true], ObjectPoolManager.GetObjectsFromPool("crate")!.Select(crate => crate.IsActive));

        Assert.Null(ObjectPoolManager.GetObjectFromPool("crate"));
        Assert.Equal(0, ObjectPoolManager.GetPoolCount("barrel"));
        Assert.Equal(3, game.Logged.Count(entry => entry.Level == LogLevel.Warn));
    }

    [Fact]
    public void APoolTakesPrebuiltCopiesOfItsTemplateUntilThereAreNoneAndAClearedPoolForgetsThem()
    {
        using var game = BareStage.Start();
        // Kept in a variable so that each call passes the same delegate, by which the prebuilt
        // copies are matched to their template.
        Template crate = () => new SceneObject("Crate");
        ObjectPoolManager.Prebuild(crate, 1);
        ObjectPoolManager.Prebuild(() => new SceneObject("Barrel"), 1);
        var spare = Assert.Single(Scene.Root.Children, thing => thing.Name == "Crate");
        Assert.False(spare.IsActive);

        var home = new Vector3(1, 2, 3);
        Assert.Same(spare, ObjectPoolManager.InstantiatePool("first", crate, 1, home));
        Assert.Equal((home, true), (spare.Position, spare.IsActive));
        // The only spare crate is gone, so this pool builds its own and leaves the prebuilt barrel
        // alone.
        Assert.NotSame(spare, ObjectPoolManager.InstantiatePool("second", crate, 1, home));

        ObjectPoolManager.Prebuild(crate, 1);
        ObjectPoolManager.ClearPool();
        var built = ObjectPoolManager.InstantiatePool("third", crate, 1, home)!;
        // The four are the first spare, the one built for "second", the spare prebuilt afterwards
        // and the one built for "third". Clearing drops the pool's record of the third but leaves
        // it in the scene, so it is the one that is still inactive.
        Assert.Equal(4, Scene.Root.Children.Count(thing => thing.Name == "Crate"));
        Assert.Equal(1, Scene.Root.Children.Count(thing => thing.Name == "Crate" && !thing.IsActive));
        Assert.True(built.IsActive);
    }
}
