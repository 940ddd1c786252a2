/*
 * Moves between the values of one enumeration when triggers from another are fired. Callers first
 * describe each state through Configure, chaining its transitions and its enter and exit actions,
 * and then call Fire. Fire asks the configuration of the current state for a target, and runs the
 * actions and the event around the change. Everything happens synchronously within the call to
 * Fire.
 */
namespace Tovrask.Core.Toolkit;

/// <summary>A flat state machine. A trigger that the current state does not permit is ignored.</summary>
public sealed class StateMachine<TState, TTrigger>(TState initialState)
    where TState : struct, Enum
    where TTrigger : struct, Enum
{
    private readonly Dictionary<TState, StateConfiguration> _stateConfigurations = [];

    /// <summary>Raised after every transition, also one from a state to itself.</summary>
    public event Action<TState>? OnStateChanged;

    public TState CurrentState { get; private set; } = initialState;

    /// <summary>
    /// Returns the existing configuration if there is one, so a state can be configured in several
    /// places and the calls add up.
    /// </summary>
    public StateConfiguration Configure(TState state) => GetStateConfiguration(state) ?? (_stateConfigurations[state] = new(state));

    public StateConfiguration? GetStateConfiguration(TState state) => _stateConfigurations.GetValueOrDefault(state);

    public void Fire(TTrigger trigger)
    {
        // A state that was never configured permits no trigger, so once entered it cannot be left
        // by Fire.
        if (GetStateConfiguration(CurrentState) is not { } current || !current.TryGetTransition(trigger, out var nextState))
            return;

        // The exit action still sees the old state in CurrentState, while the enter action sees
        // the new one.
        current.OnExitAction?.Invoke();
        CurrentState = nextState;
        GetStateConfiguration(nextState)?.OnEnterAction?.Invoke();
        // Reads CurrentState afresh, because an enter action may itself call Fire. If entering B
        // fires on to C, the inner call reports C first and this call then reports C again, never
        // B.
        OnStateChanged?.Invoke(CurrentState);
    }

    public sealed class StateConfiguration(TState state)
    {
        private readonly Dictionary<TTrigger, TState> _transitions = [];
        private readonly List<TransitionCondition> _conditionalTransitions = [];

        public TState State => state;
        public Action? OnEnterAction { get; set; }
        public Action? OnExitAction { get; set; }

        /// <summary>
        /// Replaces any earlier action, and null clears it.
        /// </summary>
        public StateConfiguration SetOnEnterAction(Action? action)
        {
            OnEnterAction = action;
            return this;
        }

        public StateConfiguration SetOnExitAction(Action? action)
        {
            OnExitAction = action;
            return this;
        }

        /// <summary>The first plain transition of a trigger wins, also over guarded ones.</summary>
        public StateConfiguration Permit(TTrigger trigger, TState nextState)
        {
            _transitions.TryAdd(trigger, nextState);
            return this;
        }

        /// <summary>
        /// Several guarded transitions may share a trigger; they are tried in the order in which
        /// they were added.
        /// </summary>
        public StateConfiguration PermitIf(TTrigger trigger, TState nextState, Func<bool> condition)
        {
            _conditionalTransitions.Add(new TransitionCondition { Trigger = trigger, NextState = nextState, Condition = condition });
            return this;
        }

        public bool TryGetTransition(TTrigger trigger, out TState nextState)
        {
            // A plain transition ends the search before any guard is called.
            if (_transitions.TryGetValue(trigger, out nextState))
                return true;

            foreach (var transition in _conditionalTransitions)
            {
                // The trigger is compared first, so guards of other triggers do not run. Guards
                // are evaluated afresh on each attempt.
                if (!EqualityComparer<TTrigger>.Default.Equals(transition.Trigger, trigger) || !transition.Condition())
                    continue;

                nextState = transition.NextState;
                return true;
            }

            // Here nextState holds only the enumeration's default value, so callers must check the
            // result before using it.
            return false;
        }

        public sealed class TransitionCondition
        {
            public TTrigger Trigger { get; set; }
            public TState NextState { get; set; }
            public required Func<bool> Condition { get; set; }
        }
    }
}
