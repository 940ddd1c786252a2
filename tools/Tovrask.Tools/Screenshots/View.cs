using Tovrask.Content;
using Tovrask.Content.Art;
using Tovrask.Content.Levels;
using Tovrask.Core.Saves;
using Tovrask.Tools.Driving;

namespace Tovrask.Tools.Screenshots;

/// <summary>The views of one feature. Every class that implements this is found by itself.</summary>
public interface IViewSet
{
    IEnumerable<View> Views { get; }
}

/// <summary>A picture worth looking at: a name, and a script that plays the freshly launched game up to that moment.</summary>
public sealed record View(string Name, Action<TovraskDriver> Script)
{
    private const float StageFieldOfView = 30;

    public AppDefinition Game { get; init; } = TovraskGame.Definition;

    /// <summary>Runs before the launch, to write a save or replace a binding.</summary>
    public Action<TovraskDriver>? Prepare { get; init; }

    public static IReadOnlyList<View> All =>
    [
        .. typeof(View).Assembly.GetTypes()
            .Where(type => type.IsClass && type.IsAssignableTo(typeof(IViewSet)))
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .SelectMany(type => ((IViewSet)Activator.CreateInstance(type)!).Views),
    ];

    /// <summary>
    /// A save that has come as far as <paramref name="zone"/>, launched into that zone's level; the script starts once
    /// the player has landed.
    /// </summary>
    public static View InZone(string name, int zone, Action<Snapshot> editSave, Action<TovraskDriver> script) => new(name, game =>
    {
        game.FinishBoot(LevelScene.NameOf((zone - 1) / GroundPlan.ZonesPerLevel + 1));
        game.Wait(1.6);
        script(game);
    })
    {
        Prepare = game => game.EditSave(save =>
        {
            save.PlayerData.LevelProgress = zone - 1;
            editSave(save);
        }),
    };

    /// <summary>A scene built for the picture, on the engine alone: without the game's services, and without a camera unless it adds one.</summary>
    public static View OfScene(string name, Action<SceneObject> build, Action<GameDriver>? script = null) => new(name, script ?? (_ => { }))
    {
        Game = TovraskGame.Definition with
        {
            Installers = () => [],
            ProjectObject = () => new SceneObject("Project"),
            Scenes = [new SceneDefinition(name, build)],
        },
    };

    /// <summary>Whatever <paramref name="build"/> adds, on a plain floor and filling the picture. A yaw of 180 looks at its front.</summary>
    public static View OnStage(string name, Action<SceneObject> build, Action<GameDriver>? script = null, float yaw = 160, float pitch = 18) =>
        OfScene(name, build, game =>
        {
            game.Step();
            script?.Invoke(game);
            Frame(Rotations.FromEuler(pitch, yaw, 0));
        });

    /// <summary>Models side by side on the stage, the first on the left.</summary>
    public static View OfModels(string name, params Template[] models) => OnStage(name, root =>
    {
        var edge = 0f;
        foreach (var model in models.Select(template => root.AddChild(template())))
        {
            var bounds = BoundsOf(model);
            model.LocalPosition += Vector3.UnitX * (edge - bounds.Max.X);
            edge -= bounds.Size.X * 1.25f;
        }
    }, yaw: 170);

    /// <summary>For a script: takes the picture from here instead of through the scene's camera.</summary>
    public static Camera LookFrom(Vector3 eye, Vector3 target)
    {
        var owner = Scene.Root.AddChild("ViewCamera", eye);
        owner.LookAt(target);
        return owner.Add(new Camera { Priority = int.MaxValue });
    }

    /// <summary>Launches the game and plays the script, without drawing.</summary>
    public TovraskDriver Play(Vector2 screenSize)
    {
        var game = new TovraskDriver(Game) { ScreenSize = screenSize };
        try
        {
            Prepare?.Invoke(game);
            game.Launch();
            Script(game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    private static Bounds BoundsOf(SceneObject model) =>
        model.FindAllInChildren<Drawable>().Aggregate(Bounds.Empty, (all, drawable) => all.Including(drawable.Bounds));

    private static void Frame(Quaternion viewpoint)
    {
        var bounds = BoundsOf(Scene.Root);
        var seen = bounds.Transformed(Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(viewpoint))).Size / 2;
        var halfHeight = 1.1f * MathF.Max(seen.Y, seen.X * Screen.Height / Screen.Width);
        var distance = halfHeight / MathF.Tan(float.DegreesToRadians(StageFieldOfView / 2)) + seen.Z / 2;
        LookFrom(bounds.Center - viewpoint.Turn(Vector3.UnitZ) * distance, bounds.Center).FieldOfView = StageFieldOfView;

        var floor = new MeshBuilder().Box(bounds.Center with { Y = bounds.Min.Y - 0.51f }, new Vector3(800, 1, 800), Color.Hex(0xB5CDE0)).Build();
        Scene.Root.AddChild("Floor").Show(floor).CastsShadow = false;
        var overTheShoulder = Rotations.FromEuler(52, viewpoint.ToEuler().Y + 42, 0).Turn(Vector3.UnitZ);
        Scene.Root.Add(new Atmosphere { Climate = new Climate { SunDirection = overTheShoulder } });
    }
}
