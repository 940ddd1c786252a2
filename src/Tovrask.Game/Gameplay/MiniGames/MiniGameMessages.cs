/*
 * Defines the messages of the duel, team match and survival mini-games; a message without members
 * says everything by its type, while the team match count and timer also carry values.
 */
using Tovrask.UI.States;

namespace Tovrask.Gameplay.MiniGames;

public sealed class DuelNextRoundEvent;

public sealed class DuelWinEvent;

public sealed class DuelLoseEvent;

public sealed class TeamMatchButtonEvent : BaseButtonInteractionEvent;

public sealed record TeamMatchCountEvent(int FirstTeam, int SecondTeam);

public sealed record TeamMatchTimerEvent(float SecondsLeft);

public sealed class TeamMatchWarmUpEvent;

public sealed class TeamMatchPlayEvent;

public sealed class SurvivalWinEvent;

public sealed class SurvivalLoseEvent;

public sealed class SurvivalNextRoundEvent;

public sealed class SurvivalNewRoundEvent;
