/*
 * Builds the developer's overlay on its own canvas: a dialog that starts hidden, and a frame rate
 * readout outside it. AddTo lays out the panes, the catalogue and the column of tools, and wires
 * the buttons to methods of components that it adds along the way, or to Toggle. The HUD and the
 * level editor must be complete before the call, since the wheel's timer is looked up in the one
 * and the parts are read from the other.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.UI;
using Tovrask.DevTools.Cheats;
using Tovrask.DevTools.Diagnostics;
using Tovrask.DevTools.LevelEditing;
using Tovrask.Progression.Roulette;

namespace Tovrask.Content.DevTools;

/// <summary>The debug menu: tools and cheats on the left, then the save and the log, and the part catalogue along the bottom.</summary>
public static class DebugMenu
{
    private const float ToolsWidth = 640;
    /// <summary>
    /// Two panes, the 24 between them and the tools take 540 + 24 + 540 + 640 = 1744 of the
    /// dialog's 1840.
    /// </summary>
    private const float PaneWidth = 540;
    /// <summary>
    /// The tools column nearly fills this: seven rows of 72, a hint of 50 and seven gaps of 8 make
    /// 610. Another row needs more height or lower rows.
    /// </summary>
    private const float PaneHeight = 614;
    private const float RowHeight = 72;
    private const float Gap = 8;

    public static void AddTo(SceneObject scene, Hud hud, SceneObject flyingCamera, LevelEditor editor)
    {
        var canvas = scene.AddCanvas("Debug", CanvasOrder.Debug);
        var frameRate = AddFrameRate(canvas);

        // Low enough to leave the hidden button in the corner free.
        var frame = Dialog.In(canvas.AddGroup("DebugMenu").Around(Anchor.Center, 0, -46, 1840, 970).Hidden(), "Debug", Icon.Settings, Palette.Slate);
        frame.Close.Clicked += () => frame.Root.Owner.SetActive(false);
        hud.Debug.AddImage("OpenDebug", null, Color.Clear).With(new Button()).With(new GameDebuggerOpener { DebugMenu = frame.Root.Owner });

        var body = frame.Body;
        var snapshot = AddPane(body, "Snapshot", x: -PaneWidth - 24);
        snapshot.With(new SnapshotPrinter { OutputLabel = snapshot.Content.Owner.AddChild(Line()).Get<Label>() });
        var log = AddPane(body, "Log", x: 0);
        log.With(new LogConsole { List = log, LineTemplate = Line });
        canvas.With(new InGameConsoleHandler { InGameConsole = log.Owner });
        AddCatalogue(body.AddRow("Parts", spacing: 6).Across(Anchor.Bottom, 0, 156), editor.PartCollection);

        var tools = body.AddColumn("Tools", Gap, Anchor.Top).At(Anchor.TopLeft, 0, 0, ToolsWidth, PaneHeight);
        var menu = body.Owner.Add(new GameDebugMenu());
        AddButtons(tools, Palette.Blue,
            ("Snapshot", () => Toggle(snapshot.Owner)), ("Log", menu.ToggleInGameConsole), ("FPS", frameRate.ToggleLabel));
        // Switching the flying camera on runs TakeOff in DebugRig, which starts it from the
        // current view and freezes the walker, if there is one.
        AddButtons(tools, Palette.Blue, ("Ad service", menu.OpenMaxDebugger), ("Flying camera", () => Toggle(flyingCamera)));
        var time = body.Owner.Add(new TimeScaleChanger());
        AddButtons(tools, Palette.Teal,
            ("x0.25", time.SetForth), ("x0.5", time.SetHalf), ("x1", time.SetOne), ("x2", time.SetTwo), ("x5", time.SetFive), ("x10", time.SetTen));
        AddButtons(tools, Palette.Green,
            ("+100 coins", body.Owner.Add(new Add100CoinsDebug()).OnClick), ("No ads", body.Owner.Add(new NoAdsCheatButton()).ActivateNoAdsCheat));
        // The wheel's window may be closed at this point, hence the search through inactive
        // objects.
        AddCheats(tools, hud.Windows.Owner.FindInChildren<RouletTimeManager>(includeInactive: true)!);
    }

    /// <summary>
    /// Flips the object's own flag, so the state of its parents does not matter.
    /// </summary>
    private static void Toggle(SceneObject thing) => thing.SetActive(!thing.IsActiveSelf);

    /// <summary>Outside the menu, so that it can be watched in play.</summary>
    private static FpsToggleDebug AddFrameRate(UiRect canvas)
    {
        // With raycasts not blocked, presses go through the readout to whatever lies beneath it.
        var corner = canvas.AddGroup("FrameRate").At(Anchor.TopRight, -20, -12, 170, 76).With(new CanvasGroup { BlocksRaycasts = false }).Hidden();
        canvas.With(new FpsDisplay { FpsLabel = corner.AddLabel("", 30).Named("Sampled").Span(0, 0.5f, 1, 1) });
        corner.With(new FPSCounter { FpsLabel = corner.AddLabel("", 30, Palette.Gold).Named("Averaged").Span(0, 0, 1, 0.5f) });
        return canvas.Owner.Add(new FpsToggleDebug { FpsLabel = corner.Owner });
    }

    /// <summary>
    /// The words lie under the pane and show once it is switched off. That is why the pane is
    /// returned and not the well around it.
    /// </summary>
    private static ScrollView AddPane(UiRect body, string name, float x)
    {
        var place = body.AddWell($"{name}Place").At(Anchor.TopRight, x, 0, PaneWidth, PaneHeight);
        place.AddText($"{name} is hidden", 32);
        var pane = place.AddScrollColumn($"{name}Pane", spacing: 4);
        pane.Get<Image>().Color = Palette.Ink;
        return pane;
    }

    /// <summary>
    /// Makes a new object at each call, so the log can use it as a template. Only the height
    /// follows the text; long lines wrap.
    /// </summary>
    private static SceneObject Line() => Widgets.Root("Line")
        .With(new Label { FontSize = 22, Alignment = Anchor.TopLeft, Wraps = true, ShrinksToFit = false })
        .With(new ContentFitter { FitsWidth = false, FitsHeight = true }).Owner;

    private static void AddCatalogue(UiRect row, PartCollection collection)
    {
        foreach (var part in collection.Parts)
        {
            var tile = row.AddWell(part.Sprite.Name).Sized(121, 156);
            tile.AddIcon(part.Sprite).Fill(8, 52, 8, 4);
            // A space goes before each capital and the leading one is trimmed: SpinningBar becomes
            // Spinning Bar, and TNTBox becomes T N T Box.
            var words = string.Concat(part.Sprite.Name.Select(letter => char.IsUpper(letter) ? $" {letter}" : $"{letter}")).Trim();
            tile.AddText(words, 20).Across(Anchor.Bottom, 4, 52, margin: 6);
        }
    }

    private static UiRect AddLine(UiRect tools) => tools.AddRow("Row", Gap).Sized(ToolsWidth, RowHeight);

    /// <summary>
    /// The gap added to the width makes up for the last button having none after it. Six in a row
    /// get 648 / 6 - 8 = 100 each, and 6 * 100 + 5 * 8 fills the 640.
    /// </summary>
    private static Button AddButton(UiRect row, string text, Color color, int perRow = 2) =>
        row.AddButton(text, color, text).Sized((ToolsWidth + Gap) / perRow - Gap, RowHeight);

    private static void AddButtons(UiRect tools, Color color, params (string Text, Action Action)[] buttons)
    {
        var row = AddLine(tools);
        foreach (var (text, action) in buttons)
            AddButton(row, text, color, buttons.Length).Clicked += action;
    }

    private static TextField AddField(UiRect row, string name, Sprite icon)
    {
        var box = row.AddPill(name).Sized((ToolsWidth - Gap) / 2, RowHeight - Gap);
        box.AddIcon(icon).Around(Anchor.Left, 36, 0, 52, 52);
        return box.Owner.Add(new TextField
        {
            Label = box.AddLabel("", 34, alignment: Anchor.Left).Fill(72, 8, 12, 8),
            Placeholder = box.AddLabel("Amount", 34, Palette.Slate, Anchor.Left).Fill(72, 8, 12, 8),
            CharacterLimit = 10,
        });
    }

    private static void AddCheats(UiRect tools, RouletTimeManager wheel)
    {
        // Widgets join a row in the order they are made, and the initializer below runs from top
        // to bottom, so moving its lines rearranges the rows. The ad button is made ahead of it,
        // which puts it first among the switches.
        var (trophies, power, switches) = (AddLine(tools), AddLine(tools), AddLine(tools));
        var ads = AddButton(switches, "EnabledAd", Palette.Orange, perRow: 3).Named("SwitchAds");
        tools.With(new CheatPanelModel
        {
            InputTrophy = AddField(trophies, "TrophyField", Icon.Trophy),
            ButtonTrophy = AddButton(trophies, "Add trophies", Palette.Green),
            InputPower = AddField(power, "PowerField", Icon.Power),
            ButtonPower = AddButton(power, "Add power", Palette.Green),
            AdButton = ads,
            AdTextButton = ads.Caption,
            ButtonRoulet = AddButton(switches, "Wheel timer", Palette.Orange, perRow: 3),
            RouletManager = wheel,
            ButtonClear = AddButton(switches, "Wipe and quit", Palette.Red, perRow: 3),
        });
        // Fixed text, to be changed by hand whenever the keys change.
        tools.AddText("V cinema camera, H cursor, 1-9 teleport", 26).Sized(ToolsWidth, 50);
    }
}
