/*
 * Lays out figures and icons side by side for comparison. Parade builds 3D figures on a bare stage
 * without booting the game, poses them through Posed or Gloved, and freezes them in two rows.
 * Sheet boots the game first and fills a canvas grid with labelled sprites, taking its pictures as
 * a function so that the tables are read only after that boot.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Models;
using Tovrask.Content.Models.Brawlers;
using Tovrask.Content.Pets;
using Tovrask.Content.Skins;
using Tovrask.Content.UI;
using Tovrask.Gameplay.Presentation;

namespace Tovrask.Tools.Screenshots.Views;

/// <summary>Contact sheets of the brawler, its skins and gloves, and the pets.</summary>
public sealed class FigureViews : IViewSet
{
    /// <summary>
    /// The later of the two times at which each punch is shown.
    /// </summary>
    private const float Impact = 0.43f;

    /// <summary>
    /// Sixteen poses, which Parade splits into two rows of eight: movement fills the upper row and
    /// punches the lower, first all four at 0.28 and then all four at the impact time. Adding a
    /// pose shifts that split.
    /// </summary>
    private static readonly (string State, int Layer, float Time)[] Poses =
    [
        ("Running", 0, 0.15f), ("Running", 0, 0.4f), ("Running", 0, 0.65f), ("Jumping", 0, 0), ("Falling", 0, 0), ("Landing", 0, 0.25f),
        ("Ladder", 0, 0.25f), ("Ride", 0, 0),
        .. new[] { 0.28f, Impact }.SelectMany(time => Enumerable.Range(1, 4).Select(punch => ($"Attack_{punch}", 1, time))),
    ];

    /// <summary>
    /// The pet sheets sample the table by index: i % 3 == 0 takes 0, 3, 6 and so on, while i / 3 %
    /// 6 == 0 takes three neighbours out of every eighteen, such as 0 to 2 and 18 to 20. The glove
    /// parade pairs gloves with outfits and ends with the shorter list.
    /// </summary>
    public IEnumerable<View> Views =>
    [
        Parade("figures-skins", 170, Outfits.ByName.Values, Brawler.BuildPosing),
        Parade("figures-skins-behind", 10, Outfits.ByName.Values, outfit => Posed(outfit, ("Running", 0, 0.2f))),
        Parade("figures-moves", 110, Poses, pose => Posed(Outfits.ByName["Rookie"], pose)),
        Parade("figures-gloves", 165, GloveLooks.All.Zip(Outfits.ByName.Values), pair => Gloved(pair.Second, pair.First)),
        Sheet("figures-pets", 12, () => PetTable.Collection.GetConfigList().Where((_, i) => i % 3 == 0).Select(pet => pet.PetIcon)),
        Sheet("figures-pet-levels", 9, () => PetTable.Collection.GetConfigList().Where((_, i) => i / 3 % 6 == 0).Select(pet => pet.PetIcon)),
        Sheet("figures-icons", 10, () =>
        [
            .. SkinTable.Collection.Skins.Select(skin => skin.SmallIcon), .. GloveLooks.All.Select(glove => glove.Icon),
            .. Enumerable.Range(1, 15).Select(zone => EggLooks.OfZone(zone).Icon), EggLooks.Premium.Icon,
        ]),
    ];

    private static SceneObject Posed(Outfit outfit, (string State, int Layer, float Time) pose)
    {
        var figure = Brawler.BuildPosing(outfit);
        figure.Get<Animator>().Play(pose.State, pose.Layer, pose.Time);
        return figure;
    }

    private static SceneObject Gloved(Outfit outfit, GloveLook gloves)
    {
        var figure = Brawler.BuildPosing(outfit);
        figure.Get<CharacterView>().LeftHand.Show(gloves.Left);
        figure.Get<CharacterView>().RightHand.Show(gloves.Right);
        return figure;
    }

    /// <summary>Two rows of frozen figures, one above the other, seen from <paramref name="yaw"/>.</summary>
    private static View Parade<T>(string name, float yaw, IEnumerable<T> subjects, Func<T, SceneObject> build) => View.OnStage(name, root =>
    {
        // Rounds up, so an odd count leaves the gap at the end of the lower row: 17 subjects give
        // 9 columns, and index 9 starts the second row at height 0. The sequence is walked twice,
        // here and in the loop.
        var columns = (subjects.Count() + 1) / 2;
        foreach (var (i, subject) in subjects.Index())
        {
            var figure = root.AddChild(build(subject));
            figure.LocalPosition = new Vector3(i % columns * 1.9f, (1 - i / columns) * 2.7f, 0);
            figure.LocalEuler = new Vector3(0, yaw, 0);
            // Stops the animation from running on, which keeps the pose that build has set.
            figure.Get<Animator>().Enabled = false;
        }
    }, yaw: 0, pitch: 10);

    private static View Sheet(string name, int columns, Func<IEnumerable<Sprite>> pictures) => new(name, game =>
    {
        game.FinishBoot();
        // Shares 1880 units among the columns: 12 columns give about 156.7 each, of which 4 are
        // spacing. Cells are taller than wide to leave room for the name.
        var size = 1880f / columns;
        var grid = Scene.Root.AddCanvas("Sheet", CanvasOrder.Debug).AddImage("Paper", null, Palette.Mist).AddGrid("Pictures", size - 4, size + 14, spacing: 4);
        foreach (var picture in pictures())
        {
            var cell = grid.AddGroup(picture.Name);
            cell.AddIcon(picture).Fill(0, 20, 0, 0);
            cell.AddText(picture.Name, 18).Across(Anchor.Bottom, 0, 24);
        }
    });
}
