using Tovrask.Content.Tutorials;
using Tovrask.Core.Saves;

namespace Tovrask.Tools.Driving;

/// <summary>Saves of players who are past the tutorial, or part of it.</summary>
public static class Tutoring
{
    public static void SkipTutorial(this Snapshot save, int steps = int.MaxValue)
    {
        foreach (var step in TutorialTable.Load().Take(steps))
            save.PlayerData.TutorialProgress.CompleteTutorial(step.CreateConditionInstance()!.ConditionName());
    }
}
