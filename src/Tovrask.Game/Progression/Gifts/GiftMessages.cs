/*
 * Signals without data: the type alone tells subscribers what happened.
 */
namespace Tovrask.Progression.Gifts;

public sealed class FreeGiftEvent;

public sealed class HideFreeGiftMenuEvent;
