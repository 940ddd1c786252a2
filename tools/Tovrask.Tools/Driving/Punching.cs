using Tovrask.Gameplay.Attacking;
using Tovrask.Gameplay.Hud;
using Tovrask.Gameplay.Players;

namespace Tovrask.Tools.Driving;

/// <summary>Short cuts through the punching loop.</summary>
public static class Punching
{
    extension(TovraskDriver game)
    {
        /// <summary>Clicks the HUD's switch, once the player has arrived in their zone.</summary>
        public void StartAutoAttack()
        {
            game.Wait(0.1);
            if (!Scene.Get<AutoAttack>().AutoAttackEnabled)
                game.Click("AutoAttack");
        }

        /// <summary>As a reward would: adds them and announces the total.</summary>
        public void GiveTrophies(int count)
        {
            var skills = game.Save.PlayerData.Skills;
            skills.AddPlayerTrophies(count);
            game.Publish(new UpdateThropyesEvent { thropyes = skills.PlayerTrophies });
        }

        public void Teleport(Vector3 position, float yaw = 0)
        {
            var destination = new SceneObject("Destination") { LocalPosition = position, LocalEuler = new Vector3(0, yaw, 0) };
            Scene.Get<PlayerRespawn>().TeleportPlayer(destination);
            game.Wait(0.1);
        }
    }
}
