namespace Tovrask.Core.Toolkit;

/// <summary>Destroys its object a while after it starts.</summary>
public sealed class ObjectClear : Component
{
    public float DestroyTime { get; init; } = 1;

    protected override void OnStart() => Owner.Destroy(DestroyTime);
}

/// <summary>Deactivates its object a while after each time it is enabled.</summary>
public abstract class TimedDisable : Component
{
    private Routine? _pending;
    private Action? _disable;

    protected abstract float Delay { get; }

    public void Disable() => Owner.SetActive(false);

    protected override void OnEnable()
    {
        // A pooled object that comes back early must not be cut short by its previous turn.
        _pending?.Stop();
        _pending = After(Delay, _disable ??= Disable);
    }
}

public sealed class DelayDisable : TimedDisable
{
    public float DisableDelay { get; init; } = 1;

    protected override float Delay => DisableDelay;
}

public sealed class ParticleDisable : TimedDisable
{
    public required ParticleSystem Particle { get; init; }

    protected override float Delay => Particle.Duration;
}

/// <summary>
/// Tab locks the cursor, so that the mouse looks around without a button held, and frees it again. Escape frees it too:
/// a player who locked it by chance reaches for that key first.
/// </summary>
public sealed class CursorBehaviour : Component
{
    public bool StartLocked { get; init; }

    public static void ToggleCursor() => Input.IsCursorLocked = !Input.IsCursorLocked;

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Tab))
            ToggleCursor();
        else if (Input.WasPressed(Key.Escape))
            Input.IsCursorLocked = false;
    }
}

/// <summary>How a preview of the game is scaled. The running game takes no notice.</summary>
public sealed class GameViewScale : Component
{
    public Vector2 CustomScale { get; init; } = new(0.5f);
    public bool ShouldResetToDefault { get; init; } = true;
}
