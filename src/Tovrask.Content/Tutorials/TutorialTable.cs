/*
 * Turns the rows of the tutorial table into steps, in the order of the table. Load has each row
 * checked by ProblemOf before ToStep sees the first one, so a bad row throws a TableException and
 * no step is built. ToStep then picks the icon, target and condition by the row's goal.
 */
using Tovrask.Content.Art.Icons;
using Tovrask.Content.Levels;
using Tovrask.Content.Tables;
using Tovrask.Progression.Tutorials;

namespace Tovrask.Content.Tutorials;

/// <summary>The steps of the tutorial, from Tables/Tutorial.json. They are all played in the first zone.</summary>
[ReadsTable("Tutorial", typeof(List<Row>))]
public static class TutorialTable
{
    /// <summary>
    /// The tables go by these names and refuse numbers, so renaming one means changing the JSON
    /// too.
    /// </summary>
    private enum Goal { Gate, Power, Trophies, Stage, Pets, DailyReward }

    public static TutorialStep[] Load() => [.. Table.Rows<Row>("Tutorial", ProblemOf).Select(ToStep)];

    /// <summary>
    /// A Pets row that leaves out TrophiesInstead gets 0 and is refused; other goals may omit it.
    /// </summary>
    private static string? ProblemOf(Row row) => row switch
    {
        { Amount: < 1 } => "The amount must be positive.",
        { Goal: Goal.Pets, TrophiesInstead: < 1 } => "The step would pass at once without TrophiesInstead.",
        _ => null,
    };

    private static TutorialStep ToStep(Row row)
    {
        // The line is straight: a detour to the bags would have it cross the fence on the way back to the lane.
        var (gate, amount) = (GroundPlan.TrophyGate, row.Amount);
        // Amount means a distance, a level or a count, depending on the goal. The last arm takes
        // whatever has no arm of its own, so a new goal needs one.
        return row.Goal switch
        {
            Goal.Gate => Step(Icon.Gloves, gate, new ToPortalCondition { RequiredPosition = gate, RequiredDistance = amount }),
            Goal.Power => Step(Icon.Power, gate, new PowerLevelCondition { RequiredPowerLevel = amount }),
            Goal.Trophies => Step(Icon.Trophy, gate, new TrophyLevelCondition { RequiredTrophyesLevel = amount }),
            Goal.Stage => Step(Icon.Lock, gate, new NewStageCondition { RequiredTrophyesLevel = amount }),
            Goal.Pets => Step(
                Icon.Egg, GroundPlan.EggStand.Position, new BuyPetCondition { RequiredPetsInInventory = amount, RequiredTrophyesLevel = row.TrophiesInstead }),
            _ => Step(Icon.Daily, Vector3.Zero, new GetFirstRewardCondition { RequiredRewardCount = amount }),
        };

        TutorialStep Step(Sprite icon, Vector3 target, ITutorialCondition condition)
        {
            var step = new TutorialStep { StepName = row.Name, Description = row.Description, TutorialIcon = icon, Target = target };
            // The runtime type is passed because TutorialHints compares it with concrete condition
            // types.
            step.SetConditionType(condition.GetType(), condition);
            return step;
        }
    }

    private sealed record Row(Goal Goal, string Name, string Description, int Amount, int TrophiesInstead = 0);
}
