/*
 * Adds to a scene what a player needs, in one call to AddTo. The Setup child takes the input and
 * bot settings, the HUD gets the joystick, jump button, prompt and blood overlay, and the player,
 * respawn point and kill box are placed by the same spawn point. The input type from PlayerTable
 * decides whether the touch controls are switched on. The player object is returned to the caller.
 */
using SkiaSharp;
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Bots;
using Tovrask.Content.DevTools;
using Tovrask.Content.Services;
using Tovrask.Content.UI;
using Tovrask.Gameplay.Controls;
using Tovrask.Gameplay.Interactions;
using Tovrask.Gameplay.Levels;
using Tovrask.Gameplay.Players;
using Tovrask.Gameplay.Presentation;
using Tovrask.Services.Analytics;

namespace Tovrask.Content.Players;

/// <summary>Makes a scene playable: the player, their controls, the respawn point, and the kill box under it all.</summary>
public static class PlayerSetup
{
    /// <summary>Wide and thick, so that neither a far flight nor a fast fall gets past it.</summary>
    private static readonly Vector3 KillBoxSize = new(400, 40, 400);

    /// <summary>Solid at the edges and thin in the middle, so that the player still sees where they are.</summary>
    private static readonly Sprite Vignette = new("Vignette", Painting.Texture(128, 128, canvas =>
    {
        // Alpha is 40 of 255 out to 35% of the radius, about 29 pixels, then rises to full at 84.
        // The corners lie about 90 pixels from the middle, so they are solid, while the middle of
        // each side is not quite. White lets the image's own colour tint it.
        using var shader = SKShader.CreateRadialGradient(
            new SKPoint(64, 64), 84, [SKColors.White.WithAlpha(40), SKColors.White], [0.35f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        canvas.DrawPaint(paint);
    }));

    /// <param name="template">The walking brawler, unless another is given.</param>
    /// <param name="deepestFall">How far below the spawn point the kill box begins.</param>
    public static SceneObject AddTo(SceneObject scene, Hud hud, Vector3 spawn, Template? template = null, float deepestFall = 20)
    {
        var inputType = PlayerTable.Current.InputType;
        var setup = scene.AddChild("Setup");
        setup.Add(new LocationEventSender { LevelName = setup.Add(new LevelName { Name = scene.Name }) });
        // The arguments are evaluated first, so the InputController is already on the object when
        // the installer is added.
        setup.Add(new SceneInstaller
        {
            InputController = setup.Add(new InputController { InputType = inputType }),
            GameplayBotsList = BotTemplate.ForScene(),
            FakeMultiplayerConfig = BotTable.Config,
        });
        setup.AddChild(AdObjects.Triggers());

        var joystick = AddJoystick(hud.Joystick);
        // The touch controls are built on PC too and only switched off, so PlayerRespawn gets a
        // joystick whatever the input type.
        joystick.Owner.SetActive(inputType != InputType.PC);
        AddJumpButton(hud.Jump).SetActive(inputType != InputType.PC);
        AddPrompt(hud.Prompt);
        // Starts with an alpha of 0, so nothing shows at first, and takes no part in raycasts, so
        // it cannot swallow taps meant for the controls.
        hud.Overlays.Add("BloodOverlay", new Image { Sprite = Vignette, Color = Palette.Red with { A = 0 }, RaycastTarget = false })
            .With(new BloodOverlay());

        var player = scene.AddChild((template ?? PlayerTemplate.Build)());
        player.LocalPosition = spawn;
        scene.AddChild("RespawnPoint", spawn).Add(new PlayerRespawn { CharacterMoveJoystick = joystick });

        // A box is placed by its centre, so half its height is added to put its top at
        // deepestFall. By default the centre is 40 below the spawn point and the box spans 20 to
        // 60 below.
        var killBox = scene.AddChild("KillBox", spawn - Vector3.UnitY * (deepestFall + KillBoxSize.Y / 2));
        killBox.Add(new BoxCollider { Size = KillBoxSize, IsTrigger = true });
        killBox.Add(new KillBox());
        DebugRig.AddTo(scene, hud, player);
        return player;
    }

    private static CharacterMoveJoystick AddJoystick(UiRect corner)
    {
        // An invisible area, wider than its corner by 40 on each side, carries the joystick
        // component, so a thumb need not land on the visible disc.
        var area = corner.AddImage("Joystick", null, Color.Clear).Fill(-40);
        var well = area.AddIcon(Frames.Disc, Palette.Ink with { A = 0.35f }).Named("Base").Sized(260, 260);
        well.AddIcon(Frames.Disc, Color.White with { A = 0.25f }).Fill(14);
        var knob = well.AddIcon(Frames.Knob(Palette.Paper)).Named("Knob").Sized(130, 130);
        return area.Owner.Add(new CharacterMoveJoystick { Joystick = area.Owner.Add(new Joystick { Base = well.Rect, Knob = knob.Rect }) });
    }

    private static void AddPrompt(UiRect region)
    {
        var prompt = region.AddGroup("Interaction");
        var view = prompt.AddImage("Use", Frames.Button(Palette.Green)).Sized(320, 124).With(new PoppingIn());
        view.AddImage("Key", Frames.Button(Palette.Paper)).Span(0.08f, 0.22f, 0.36f, 0.88f).AddLabel("E", 56).Fill(0, 12, 0, 2);
        view.AddLabel("Use", 64).Span(0.38f, 0.3f, 0.92f, 0.82f);
        // The component sits on the group and gets the child as its view, so switching the view
        // off leaves the component's own object active.
        prompt.With(new InteractionUI { View = view.Owner });
    }

    /// <summary>
    /// Returns the object rather than the button, so that AddTo can switch it on or off for the
    /// input type.
    /// </summary>
    private static SceneObject AddJumpButton(UiRect corner)
    {
        var button = corner.AddBareButton("Jump", Frames.Knob(Palette.Blue)).With(new CharacterJumpButton());
        button.AddIcon(Icon.Jump).Fill(48);
        return button.Owner;
    }
}
