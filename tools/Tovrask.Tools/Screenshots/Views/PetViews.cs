/*
 * Follows pets from the egg stand through the hatch to following the player and filling the
 * inventory. Play writes the starting trophies and owned pets into the save and picks the zone,
 * then runs the script. The hatch helpers build on each other: WalkUp reaches a stand, Buy clicks
 * for an egg there, and Tap goes on to click the egg, so the three hatch views differ mainly in
 * how long they let the scene run.
 */
using Tovrask.Content.Levels;
using Tovrask.Content.Pets;
using Tovrask.Progression.Eggs;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Screenshots.Views;

/// <summary>Egg stands, the hatch, followers and the pet inventory.</summary>
public sealed class PetViews : IViewSet
{
    private static readonly string[] Three = ["Bunny", "Puppy Hugo", "Bumble"];
    /// <summary>
    /// Repeated names are separate copies of one pet: Bunny comes to four, counting the one in
    /// Three.
    /// </summary>
    private static readonly string[] Many =
    [
        .. Three, "Bunny", "Bunny", "Bunny", "Piglet", "Piglet", "Leo Big", "Sprinkles Hugo", "Fennec", "Prickles", "Pincher", "Pingo", "Pingo",
        "Walrus", "Snowball Hugo", "Mammoth", "Coco", "Toucan", "Hopper", "Tiger", "Snappy", "Shelly", "Inky", "Splash", "Jade", "Pearl",
    ];

    public IEnumerable<View> Views =>
    [
        Play("egg-stands", [], game => game.Teleport(GroundPlan.OriginOf(4) + new Vector3(-11, 0, 19), -15), zone: 5),
        Play("egg-stand", Three, game => WalkUp(game, "EggStand")),
        Play("egg-stand-last-zone", [], game => WalkUp(game, "EggStand"), zone: 15),
        Play("egg-stand-premium", [], game => WalkUp(game, "PremiumEggStand"), zone: 5),
        Play("hatch-egg", [], game => Buy(game, thenSeconds: 1.25)),
        Play("hatch-burst", [], game => Tap(game, thenSeconds: 0.75)),
        Play("hatch-pet", [], game => Tap(game, thenSeconds: 1.55)),
        Play("hatch-in-menu", [], game =>
        {
            game.GoTo("MainMenuCanvas");
            // There is no stand in the menu, so the hatch is set off by publishing the event that
            // carries the pet.
            game.Publish(new OpenEggEvent { AddedPets = PetTable.OfZone(7)[3] });
            game.Wait(2);
            game.HatchEggs();
            game.Wait(0.5);
        }),
        Play("followers-arriving", Three, game =>
        {
            game.GoTo("ObbyCourse");
            game.Wait(1.4);
        }),
        Play("followers", Three, game => game.Wait(3)),
        Play("followers-running", Three, game =>
        {
            game.Wait(3);
            // The followers get 3 seconds to gather first, so that the picture shows them trailing
            // a runner and not still arriving.
            game.Steer(Vector3.UnitX);
            game.Wait(1.2);
        }),
        Play("followers-wall", Three, game =>
        {
            game.StartAutoAttack();
            game.Wait(3);
        }),
        Play("inventory-empty", [], game => game.OpenPets()),
        Play("inventory-all-out", Three, game => game.OpenPets()),
        Play("inventory", Many, game => game.OpenPets()),
        Play("inventory-info", Many, game =>
        {
            game.OpenPets();
            game.SelectPet("Pingo");
        }),
    ];

    /// <summary>So many pets, of every kind. The table is only read once a game is running.</summary>
    public static IEnumerable<string> Menagerie(int count)
    {
        // Names with a space are left out, such as Puppy Hugo. As an iterator this method runs
        // only when enumerated, so it may be called before a game is running.
        var kinds = PetTable.Collection.GetConfigList().FindAll(pet => !pet.PetName.Contains(' '));
        // Wraps round when more are asked for than there are kinds: with 20 kinds the 21st pet is
        // the first again.
        for (var i = 0; i < count; i++)
            yield return kinds[i % kinds.Count].PetName;
    }

    public static View Play(string name, IEnumerable<string> pets, Action<TovraskDriver> script, int zone = 1) =>
        View.InZone(name, zone, save =>
        {
            save.PlayerData.Skills.SetPlayerTrophies(8);
            save.PlayerData.InventoryData.PetsInventoryName.AddRange(pets);
        }, script);

    private static void WalkUp(TovraskDriver game, string stand)
    {
        // Zones can hold stands of the same name, so the nearest is chosen, measured to a point
        // 3.6 units in front of each, where the player will stand. A name that matches nothing
        // makes MinBy throw, as Vector3 is a value type.
        var front = Scene.Root.SelfAndDescendants().Where(thing => thing.Name == stand)
            .Select(thing => thing.Position + thing.Forward * 3.6f).MinBy(point => Vector3.Distance(point, game.PlayerPosition));
        game.WalkTo(front);
        game.Wait(2);
    }

    private static void Buy(TovraskDriver game, double thenSeconds)
    {
        WalkUp(game, "EggStand");
        game.Click("BuyEgg");
        game.Wait(thenSeconds);
    }

    private static void Tap(TovraskDriver game, double thenSeconds)
    {
        // The second in between lets the egg appear before it is clicked; thenSeconds counts from
        // that click.
        Buy(game, 1);
        game.Click("Egg");
        game.Wait(thenSeconds);
    }
}
