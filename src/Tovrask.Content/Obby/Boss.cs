/*
 * Builds the boss: a brawler's body dressed in an outfit, a set of animation states, and the
 * components that make him fight. Build puts these together around the attack it is given and
 * returns the finished object. From then on he is driven by events: the fight's controller and its
 * buttons raise static events, and the nested component answers with animation triggers, sounds
 * and effects, while turning him towards the player each frame. The poses all pass through one
 * helper, which gives them the same heavy build.
 */
using Tovrask.Content.Art;
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Effects;
using Tovrask.Content.Models;
using Tovrask.Content.Models.Brawlers;
using Tovrask.Content.Sounds;
using Tovrask.Content.UI;
using Tovrask.Gameplay.Bosses;
using Tovrask.Gameplay.Cameras;
using Tovrask.Gameplay.Players;
using static Tovrask.Content.Models.Brawlers.BodyMeshes;
using static Tovrask.Content.Models.Brawlers.Joints;
using static Tovrask.Content.Models.Paints;

namespace Tovrask.Content.Obby;

/// <summary>King Grumble: a crowned ogre, four brawlers tall, who pounds the floor with both fists.</summary>
public static class Boss
{
    /// <summary>
    /// Scales the whole figure, so a local height of 1 is 3.7 in the world. The alert signs divide
    /// by it to escape that scale.
    /// </summary>
    private const float Size = 3.7f;
    /// <summary>
    /// Names both the state and the trigger that leads to it, as Hurt does, so the table and the
    /// component that sets the trigger cannot drift apart.
    /// </summary>
    private const string WindUp = "WindUp";
    private const string Hurt = "Hurt";

    private static readonly Color Hide = Color.Hex(0x7CCB3F);
    private static readonly Side[] Sides = [Left, Right];

    private static readonly Outfit Ogre = new()
    {
        Skin = Hide,
        Shirt = Violet,
        Trousers = Slate,
        Shoes = Wood,
        Belt = Gold,
        Fists = Red,
        Head = head => head
            .Add(Skull.Patch(0, -27, 62, 22, Ink, 2)).Add(Skull.Stroke(0, -20, 40, 5, Snow, coat: 3))
            .Bead(new(0, 0.3f, 0.38f), new Vector3(0.2f, 0.14f, 0.14f), Hide.Darker(0.15f))
            .Pair(side => side
                .Add(Skull.Patch(24, 6, 25, 22, Lemon, 2)).Add(Skull.Patch(21, 4, 11, 13, Ink, 3))
                .RoundedBox(new(0.17f, 0.5f, 0.36f), new(0.32f, 0.09f, 0.1f), 0.04f, Ink, new(0, 12, 22))
                .Spike(new(0.17f, 0.1f, 0.35f), new(0.04f, 0.22f, 0.07f), 0.11f, Ivory)
                .Spike(new(0.4f, 0.34f, 0), new(0.3f, 0.14f, 0), 0.24f, Hide))
            .Cylinder(new(0, 0.72f, 0), 0.6f, 0.16f, Gold).Bead(new(0, 0.73f, 0.3f), 0.11f, Red)
            .Around(new(0, 0.78f, 0), 6, crown => crown.Spike(new(0, 0, 0.23f), new(0, 0.22f, 0.04f), 0.17f, Gold)),
        Chest = chest => chest.Bead(new(0, 0.12f, 0.12f), new Vector3(0.62f, 0.5f, 0.46f), Hide.Lighter(0.25f))
            .Bead(new(0, 0.06f, 0.35f), 0.05f, Hide.Darker(0.3f)),
        Shoulder = arm => arm.Bead(new(0.03f, 0.03f, 0), new Vector3(0.42f, 0.3f, 0.4f), Slate)
            .Spike(new(0.08f, 0.12f, 0), new(0.14f, 0.24f, 0), 0.17f, Ivory),
        Cape = cape => cape.Add(Shapes.Tube(8, 0.5f, 0.3f), new(0, -0.45f, -0.09f), new(1.2f, 0.95f, 0.16f), Red, new(12, 0, 0)),
    };

    /// <summary>
    /// Attack and Hurt hold their first pose for 0.45 and 0.4 of the clip, then settle into the
    /// idle stance, and After = 1 hands over to Idle at the end. WindUp has no such way back: he
    /// stays reared up until another trigger comes. Hurt may start from Idle or Attack alone, so a
    /// button pressed during a wind-up does not spoil it, and one pressed after his death does not
    /// raise him.
    /// </summary>
    private static readonly AnimatorLayer Moves = new()
    {
        States =
        [
            new("Idle", AnimationClip.Cycle(1.4f, (pose, t) => Loom(pose).Move(Hips, 0, 0.02f * MathF.Sin(t * MathF.Tau), 0)
                .Turn(Chest, 0, 0, 4 * MathF.Cos(t * MathF.Tau)))),
            new(WindUp, new AnimationClip(0.25f, (pose, _) => Rear(pose))),
            new("Attack", AnimationClip.FromKeys(0.9f, new(0, Pound), new(0.45f, Pound), new(1, pose => Loom(pose)))),
            new(Hurt, AnimationClip.FromKeys(0.6f, new(0, Reel), new(0.4f, Reel), new(1, pose => Loom(pose)))),
            new("Death", AnimationClip.FromKeys(1.3f, new(0, Reel), new(0.35f, Reel), new(1, Slump, Ease.OutBounce))),
        ],
        Transitions =
        [
            new("Death") { Trigger = "Death" },
            new("Attack") { Trigger = "Attack", Fade = 0.07f },
            new(WindUp) { Trigger = WindUp, Fade = 0.2f },
            new(Hurt) { Trigger = Hurt, From = ["Idle", "Attack"] },
            new("Idle") { Trigger = "Idle" },
            new("Idle") { From = ["Attack", Hurt], After = 1 },
        ],
    };

    public static SceneObject Build(Template attack)
    {
        var boss = Brawler.Build(Ogre, [Moves]);
        (boss.Name, boss.LocalScale, boss.LocalEuler) = ("Boss", new Vector3(Size), new Vector3(0, 180, 0));
        boss.Get<Animator>().Play("Idle");
        boss.Add(new BlobShadow { Radius = 3 });
        boss.Add(new SeenThrough());
        boss.Add(new BossController { AttackPrefab = attack, AttackCooldownMin = 1.7f, AttackCooldownMax = 2.5f });
        // The audio source is added first because Voice is required when the component is made.
        boss.Add(new Temper { Voice = boss.Add(new AudioSource()) });

        // Beside the head: above it, the sign would be off the screen from close by.
        var alert = boss.AddChild(new SceneObject("Alert") { LocalPosition = new Vector3(0, 1.5f, 0), LocalScale = new Vector3(1 / Size) });
        // The alert's scale of 1 / Size cancels his own, so offsets and sign sizes here are in
        // world units. Its own height of 1.5 still counts in his units: 1.5 * 3.7 = 5.55 above his
        // origin.
        foreach (var side in Sides)
            alert.AddSign("Sign", new Vector3(side.X * 4.6f, 0, 0), 280, 280, facesCamera: true).AddIcon(Icon.Alert).With(new PoppingIn());

        boss.Add(new BossAttackAlert { AlertIcon = alert });
        return boss;
    }

    /// <summary>What every pose shares: a barrel of a chest and outsized fists.</summary>
    private static Pose Bulk(Pose pose) =>
        pose.Scale(Chest, 1.2f, 1.2f, 1.2f).Scale(Left.Forearm, 1.5f, 1.5f, 1.5f).Scale(Right.Forearm, 1.5f, 1.5f, 1.5f);

    /// <summary>
    /// Sets both sides from one set of angles; side.X flips the spread and the turn-out of the
    /// thighs, so the pose stays symmetrical. Ending in Bulk means that no pose built on this can
    /// lose the big chest and fists.
    /// </summary>
    private static Pose Limbs(Pose pose, float arms, float spread, float elbows, float thighs, float knees)
    {
        foreach (var side in Sides)
        {
            pose.Turn(side.Arm, arms, 0, side.X * spread).Turn(side.Forearm, elbows);
            pose.Turn(side.Thigh, thighs, side.X * 18).Turn(side.Shin, knees);
        }

        return Bulk(pose);
    }

    /// <summary>
    /// Returns the pose so that Idle can add its sway to it. That is why the key frames wrap it in
    /// a lambda, whereas Pound, Reel and Slump return nothing and are passed by name.
    /// </summary>
    private static Pose Loom(Pose pose) => Limbs(pose, -10, 35, -55, -22, 34).Move(Hips, 0, -0.04f, 0).Turn(Chest, 8).Turn(Head, 2);

    private static void Rear(Pose pose) => Limbs(pose, -165, 38, -20, 0, 0).Move(Hips, 0, 0.12f, 0).Turn(Chest, -14).Turn(Head, 6);

    private static void Pound(Pose pose) => Limbs(pose, -62, 12, -8, -62, 100).Move(Hips, 0, -0.24f, 0).Turn(Chest, 42).Turn(Head, -32);

    private static void Reel(Pose pose) => Limbs(pose, -30, 85, -30, -10, 14).Turn(Chest, -22).Turn(Head, -18, 0, 10);

    private static void Slump(Pose pose) => Limbs(pose, 0, 42, -15, -88, 4).Move(Hips, 0, -0.54f, 0).Turn(Chest, 4, 0, 8).Turn(Head, 12, 0, 18);

    /// <summary>How he takes the fight: he glares after the player, rears up, thuds, and flinches at each button.</summary>
    private sealed class Temper : Component
    {
        private const float TurnDegreesPerSecond = 70;
        private const float Earshot = 50;

        private SceneObject _player = null!;
        private bool _isBeaten;

        public required AudioSource Voice { get; init; }

        protected override void OnCreate()
        {
            // Looked up once and used by every frame and sound, so the player must be in the scene
            // before he is created.
            _player = Scene.Get<PlayerReference>().View;
            BossController.OnBossPreAttack += RearUp;
            BossController.OnBossAttack += Thud;
            BossController.OnBossDeath += Collapse;
            BossFightButton.OnButtonPressed += Flinch;
        }

        protected override void OnDestroy()
        {
            // The events are static and would otherwise keep a destroyed boss alive and reacting.
            // Each subscription in OnCreate needs its match here.
            BossController.OnBossPreAttack -= RearUp;
            BossController.OnBossAttack -= Thud;
            BossController.OnBossDeath -= Collapse;
            BossFightButton.OnButtonPressed -= Flinch;
        }

        protected override void OnFrame()
        {
            // Flattened, so a player above or below him does not make him tilt.
            var glare = Rotations.Look((_player.Position - Owner.Position).Flattened());
            if (!_isBeaten)
                Owner.Rotation = Rotations.MoveTowards(Owner.Rotation, glare, TurnDegreesPerSecond * Time.Delta);
        }

        private void RearUp() => Get<Animator>().SetTrigger(WindUp);

        private void Thud() => Sound(Chance.Pick(Clips.WallBreaks));

        private void Flinch()
        {
            Get<Animator>().SetTrigger(Hurt);
            Sound(Chance.Pick(Clips.Punches));
            // Local (0, 1.6, 0.6) comes to about 5.9 up and 2.2 in front of him at his size.
            var stars = Templates.Instantiate(Effect.StarPop, Owner.ToWorldPoint(new Vector3(0, 1.6f, 0.6f)), Quaternion.Identity);
            stars.LocalScale = new Vector3(3);
        }

        private void Collapse()
        {
            // Stops the turning, so he lies where he fell instead of following the player.
            _isBeaten = true;
            Templates.Instantiate(Effect.Explosion, Owner.Position + Vector3.UnitY * Size, Quaternion.Identity);
        }

        private void Sound(AudioClip clip)
        {
            // Fades evenly with distance: full 0.6 beside him, 0.3 at 25 units and nothing at 50,
            // where the check below skips playing altogether.
            Voice.Volume = 0.6f * Scalars.InverseLerp(Earshot, 0, Vector3.Distance(_player.Position, Owner.Position));
            if (Voice.Volume > 0)
                Voice.PlayOneShot(clip);
        }
    }
}
