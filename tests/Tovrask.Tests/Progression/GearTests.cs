/*
 * Tests what the player wears, which is gloves that set the attack speed and trails that set the
 * running speed. Picking an item in its window buys it if it is new, and otherwise puts it on or
 * takes it off without charge. The outcome is read from the speed events, the save, and the meshes
 * and effects visible on the player, so a purchase that changed just the numbers would not pass.
 * The helpers at the end turn what is visible into values that can be compared.
 */
using Tovrask.Content.Equipment;
using Tovrask.Content.Levels;
using Tovrask.Gameplay.Attacking;
using Tovrask.Gameplay.Boosts;
using Tovrask.Gameplay.Hud;
using Tovrask.Gameplay.Presentation;
using Tovrask.Gameplay.Walking;
using Tovrask.Progression.Skins;
using Tovrask.Progression.Trails;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Progression;

public sealed class GearTests
{
    [Fact]
    public void AGloveCostsPowerAndIsThenPutOnAndTakenOffForNothing()
    {
        // Exactly the price of the Rookie glove, so buying it leaves 0 and any later charge could
        // not be paid.
        using var game = TestGame.Start(save => save.PlayerData.Skills.SetPlayerPower(50));
        var speeds = game.Overhear<AutoAttackSpeedUpdateEvent>();
        // Champ asks for 300 with 50 in hand, so nothing is bought and no speed is announced.
        game.PickGlove("Champ");
        Assert.Empty(speeds);
        Assert.Equal("<sprite name=\"Power\">300", game.TextOf("Champ/Action"));

        game.PickGlove("Rookie");
        Assert.Equal("0", game.TextOf("Power/Amount"));
        Assert.Equal([1], game.SaveOnDisk.PlayerData.Gloves.GetSavedGloves());
        Assert.Equal(0, game.SaveOnDisk.PlayerData.Skills.PlayerPower);
        Assert.Equal("<color=red>Unequip</color>", game.TextOf("Rookie/Action"));

        // A second pick of an owned glove takes it off. That announces speed 1 after the glove's
        // 35, and both fists are bare.
        game.PickGlove("Rookie");
        Assert.Equal("<color=white>Equip</color>", game.TextOf("Rookie/Action"));
        Assert.Equal((null, null), MeshesOnTheFists());
        Assert.Equal([35, 1], speeds.Select(message => message.Speed));

        // Worn again with no power left, which shows that an owned glove is not paid for twice.
        game.PickGlove("Rookie");
        Assert.Equal(MeshesOf(1), MeshesOnTheFists());
        Assert.Equal(0, game.Save.PlayerData.Skills.PlayerPower);
    }

    [Fact]
    public void TheBestGloveOfASaveIsOnTheFistsOfEverySkin()
    {
        // The list is unsorted and holds an index without a glove. The best is the highest known
        // one, 3, and neither the last in the list nor 99; the unknown one is logged once.
        using var game = TestGame.Start(save => save.PlayerData.Gloves.GetSavedGloves().AddRange([2, 3, 99, 1]));
        game.WaitUntil(() => game.WornGlove is not null);
        Assert.Equal(1, game.CountLogged("99, which is unknown"));
        // One press of F per skin goes round all the skins, each of which must wear the glove on
        // its own hands.
        for (var skin = 0; skin < game.Resolve<SkinController>().GetTotalSkins(); skin++)
        {
            game.Press(Key.F);
            game.Step();
            Assert.Equal(MeshesOf(3), MeshesOnTheFists());
        }
    }

    /// <summary>
    /// With the best glove and a boost of 2 a punch takes 0.35 seconds. An absurd speed of 5000
    /// ends at 0.1 and goes no lower.
    /// </summary>
    [Theory]
    [InlineData(null, 0.35)]
    [InlineData(5000f, 0.1)]
    public void TheBestGloveHalvesAPunchUnderABoostAndNoSpeedMakesItInstant(float? speed, double seconds)
    {
        using var game = TestGame.Start(save => save.PlayerData.Gloves.SaveGloves(10));
        game.WaitUntil(() => game.WornGlove is not null);
        game.Publish(new AttackModificator { Modificator = 2, ModificatorTime = 60 });
        if (speed is not null)
            game.Publish(new AutoAttackSpeedUpdateEvent { Speed = speed.Value });

        var hits = game.Overhear<UpdatePowerHudEvent>();
        game.StartAutoAttack();
        // The first hit is waited for separately, as it includes the way to the wall. The second
        // wait returns the time between two hits, which is the length of a punch.
        game.WaitUntil(() => hits.Count == 1);
        Assert.InRange(game.WaitUntil(() => hits.Count == 2), seconds - 0.02, seconds + 0.05);
    }

    [Fact]
    public void ASecondTrailReplacesTheFirstAndIsStillWornAfterARestart()
    {
        using var game = TestGame.Start(save =>
        {
            save.PlayerData.Skills.SetPlayerTrophies(145);
            save.ShowedRateUs = true;
        });
        game.PickTrail("Breeze");
        // Listening starts after the first trail, so the events are 9 for taking Breeze off and
        // 11.5 for putting Leaves on. Bubbles adds none, because the 5 trophies left do not buy
        // it.
        var speeds = game.Overhear<MovementSpeedUpdateEvent>();
        game.PickTrail("Leaves");
        game.PickTrail("Bubbles");
        Assert.Equal([9, 11.5f], speeds.Select(message => message.speed));
        Assert.Equal("5", game.TextOf("Trophies/Amount"));
        Assert.Equal(["LeavesTrail"], ShownTrails());

        // Restarting in another level shows that the worn trail comes from the save and not from
        // the scene.
        game.Restart(scene: LevelScene.NameOf(2));
        Assert.Equal(["LeavesTrail"], ShownTrails());
        Assert.Equal(11.5f, RunningSpeed(game), 0.3f);

        // The trail is owned and worn, so this pick takes it off and the speed falls back to 9.
        game.PickTrail("Leaves");
        Assert.Empty(ShownTrails());
        Assert.Equal(9, RunningSpeed(game), 0.3f);
    }

    /// <summary>
    /// These scenes have no zones of a level, yet the glove, the trail with its speed and the rank
    /// must be set up from the save here too.
    /// </summary>
    [Theory]
    [InlineData("Lobby")]
    [InlineData("ObbyCourse")]
    public void GearAndRankComeAlongOutOfTheLevels(string scene)
    {
        using var game = TestGame.Start(scene: scene, save: save =>
        {
            save.PlayerData.Gloves.SaveGloves(4);
            save.PlayerData.Trails.SaveTrails(8);
            save.PlayerData.RebirthProgress.RebirthIndex = 3;
        });
        game.Wait(1.1);
        game.OpenWindow("Rebirth");

        Assert.Equal(MeshesOf(4), MeshesOnTheFists());
        Assert.Equal(["RainbowTrail"], ShownTrails());
        Assert.Equal(18, Scene.Get<PlayerWalkerController>().MovementSpeed);
        Assert.Equal("Bruiser", game.TextOf("Ranks/Current"));
    }

    [Theory]
    [InlineData("Gloves", "Champ", "Rookie", "Rookie gives attack speed boost: 10%")]
    [InlineData("Trails", "Breeze", "Rainbow", "Rainbow gives movement speed boost: 20%")]
    public void AClickOnAPictureLightsThatCellAloneAndTellsWhatItGives(string window, string first, string second, string info)
    {
        using var game = TestGame.Start();
        game.Wait(1.1);
        game.OpenWindow(window);
        // Taken before any click, this is the unlit picture. The cells share it, so it serves as
        // the measure for both.
        var plain = FaceOf(first);
        game.Click($"{first}/Info");
        game.Click($"{second}/Info");

        Assert.Equal(info, game.TextOf($"{window}Window/InfoBox"));
        // The first cell has to be back to the unlit picture after the second click, so that a
        // single cell is lit at a time.
        Assert.Same(plain, FaceOf(first));
        Assert.NotSame(plain, FaceOf(second));

        Sprite? FaceOf(string cell) => game.Widget($"{cell}/Info").Get<Image>().Sprite;
    }

    /// <summary>
    /// Saved glove indexes count from 1 and the list from 0, so glove 1 is the first entry.
    /// </summary>
    private static (Mesh?, Mesh?) MeshesOf(int index) =>
        (GearTables.Gloves.GlovesList[index - 1].GlovesLeftMesh, GearTables.Gloves.GlovesList[index - 1].GlovesRightMesh);

    private static (Mesh?, Mesh?) MeshesOnTheFists()
    {
        var skin = Scene.Get<PlayerWalkerController>().Owner.FindInChildren<CharacterView>()!;
        return (GloveOn(skin.LeftHand), GloveOn(skin.RightHand));

        // Gives null for a bare fist. Two active gloves on one hand make SingleOrDefault throw, so
        // an old glove left visible under a new one fails the test too.
        static Mesh? GloveOn(SceneObject fist) =>
            fist.Children.SingleOrDefault(child => child.IsActive && child.Name.EndsWith("HandBoxer"))?.Get<MeshRenderer>().Mesh;
    }

    private static IEnumerable<string> ShownTrails() => Scene.Get<TrailsPlayerView>().Effects.Where(effect => effect.IsActive).Select(effect => effect.Name);

    /// <summary>
    /// Runs straight ahead from the spawn point and measures over half a second. The first 0.2
    /// seconds are left out so that speeding up does not lower the result; at speed 9 the measured
    /// way is 4.5 units.
    /// </summary>
    private static float RunningSpeed(TestGame game)
    {
        game.Teleport(GroundPlan.Spawn);
        game.Steer(Vector3.UnitZ);
        game.Wait(0.2);
        var start = game.PlayerPosition;
        game.Wait(0.5);
        game.Steer(Vector3.Zero);
        return Vector3.Distance(start, game.PlayerPosition) / 0.5f;
    }
}
