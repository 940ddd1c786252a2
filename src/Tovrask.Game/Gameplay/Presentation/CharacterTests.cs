using Tovrask.Services.RemoteValues;

namespace Tovrask.Gameplay.Presentation;

/// <summary>A seat for an experiment that remote values steer: it is ready once they have arrived.</summary>
public abstract class RemoteExperiment : Component
{
    protected override void OnStart() => StartRoutine(WaitForRemoteValues());

    private static IEnumerator<Wait> WaitForRemoteValues()
    {
        yield return Wait.Until(() => GameAnalyticsRemoteConfigHandler.IsLoaded);
    }
}

public sealed class CharacterSpeedTest : RemoteExperiment;

/// <summary>Holds two placings of the camera to compare.</summary>
public sealed class CharacterCameraTest : RemoteExperiment
{
    public required SceneObject CameraTarget { get; init; }
    public NewTransform OldCamera { get; init; } = new();
    public NewTransform NewCamera { get; init; } = new();

    public void SetCameraTransform(NewTransform newTransform) =>
        (CameraTarget.LocalPosition, CameraTarget.LocalEuler, CameraTarget.LocalScale) =
            (newTransform.Position, newTransform.Rotation, newTransform.Scale);

    public sealed record NewTransform
    {
        public Vector3 Position { get; init; }

        /// <summary>Pitch, yaw and roll in degrees.</summary>
        public Vector3 Rotation { get; init; }

        public Vector3 Scale { get; init; } = Vector3.One;
    }
}
