/*
 * Sets CanUseConfig on each pet in the eggs of the given zones and clears it on none, so a mark
 * from an earlier run stays; without zones it only warns.
 */
using Tovrask.Gameplay.Zones;

namespace Tovrask.Progression.Pets;

/// <summary>A designer's check of which pets can be hatched at all.</summary>
public static class PetEditorController
{
    public static void UpdatePetUsage(ZoneCollection? zones)
    {
        if (zones is not { ZoneConfigs.Count: > 0 })
        {
            Log.Warn("ZoneCollection пуст или не задан!");
            return;
        }

        foreach (var pet in zones.ZoneConfigs.SelectMany(zone => zone.CurrentZoneEggs))
            pet.SetCanUseConfig(true);

        Log.Info("Статусы CanUseConfig обновлены для всех питомцев.");
    }
}
