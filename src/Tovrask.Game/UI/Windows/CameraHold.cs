using Tovrask.Gameplay.Cameras;

namespace Tovrask.UI.Windows;

/// <summary>Keeps the player's camera still while it runs. The camera comes back when the last of all holds lets go.</summary>
public sealed class CameraHold : Component
{
    private static readonly PerRun<int> Running = new(() => 0);

    /// <summary>The scene's, unless one is given.</summary>
    public CameraController? CameraController { get; set; }

    protected override void OnEnable()
    {
        Running.Value++;
        Scene.Loaded += TakeCamera;
        TakeCamera(Scene.Name);
    }

    protected override void OnDisable()
    {
        Scene.Loaded -= TakeCamera;
        if (--Running.Value == 0)
            CameraController?.Enabled = true;
    }

    /// <summary>A popup outlives its scene, and then has the next one's camera to hold.</summary>
    private void TakeCamera(string scene)
    {
        if (CameraController is not { IsAlive: true })
            CameraController = Scene.Find<CameraController>();

        CameraController?.Enabled = false;
    }
}
