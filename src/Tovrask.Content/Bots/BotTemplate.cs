using Tovrask.Content.Levels;
using Tovrask.Content.Skins;
using Tovrask.Gameplay.Bots;
using Tovrask.Gameplay.Cameras;
using Tovrask.Gameplay.Players;

namespace Tovrask.Content.Bots;

/// <summary>The bot on foot. It has no collider, so it can neither block the player nor set anything off.</summary>
public static class BotTemplate
{
    /// <summary>A scene's bots take the skins in turn, so no two look alike, and none wears the one that everybody starts with.</summary>
    public static PlaybackBotsList ForScene()
    {
        var skins = SkinTable.Collection.Skins.Where(skin => !skin.OpenedByDefault).ToArray();
        int? turn = null;
        return new PlaybackBotsList(() => Build(NextSkin()))
        {
            NextLook = NextSkin,
            Dressed = look => Build((Template)look),
            Looks = [.. skins.Select(skin => skin.Prefab)],
        };

        Template NextSkin()
        {
            turn = turn + 1 ?? Chance.Range(0, skins.Length);
            return skins[turn.Value % skins.Length].Prefab;
        }
    }

    private static SceneObject Build(Template skin)
    {
        var root = new SceneObject("Bot") { Layer = Layers.Ghost };
        root.Add(new SeenThrough());
        var figure = root.AddChild("Figure");
        figure.Add(new BlobShadow { Radius = 0.7f });
        root.Add(new Body { IsKinematic = true });

        var body = root.Add(new SimpleBot());
        var view = figure.AddChild("View");
        var animator = root.Add(new BotAnimatorController { Controller = body, Animator = view.AddChild(skin()).Get<Animator>() });
        figure.Add(new InPlayersZone { Bot = root.Add(new BotController { Base = body, ViewRoot = view, BotAnimator = animator }) });
        return root;
    }
}

/// <summary>
/// Shows a bot in the zone that the player was in when its recording began. The recordings are of a level's first zone, and
/// all zones are laid out alike, so a handful of bots keep the player company everywhere and never meet a barrier.
/// </summary>
public sealed class InPlayersZone : Component
{
    private PlayerReference _player = null!;
    private Vector3 _zoneOrigin;

    public required BotController Bot { get; init; }

    protected override void OnCreate()
    {
        _player = Scene.Get<PlayerReference>();
        Bot.OnRecordPlay += _ => JoinPlayer();
    }

    protected override void OnLateFrame()
    {
        if (!Bot.IsPlaying)
            JoinPlayer();

        Owner.Position = Bot.Owner.Position + _zoneOrigin;
    }

    private void JoinPlayer() => _zoneOrigin = GroundPlan.OriginOf(GroundPlan.ZoneInLevelAt(_player.View.Position));
}
