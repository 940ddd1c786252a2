namespace Tovrask.Core.Audio;

public interface IAudioLoader
{
    /// <summary>A routine that hands over the clip, or null when the file cannot be read as one.</summary>
    IEnumerator<Wait> LoadAudioClip(string filePath, Action<AudioClip?> onLoaded);
}

/// <summary>Reads a sound file in the background.</summary>
public sealed class AudioLoader : IAudioLoader
{
    public IEnumerator<Wait> LoadAudioClip(string filePath, Action<AudioClip?> onLoaded)
    {
        var reading = Task.Run(() => WaveFile.Read(filePath));
        yield return Wait.Until(() => reading.IsCompleted);

        if (reading.Exception is { } failure)
            Log.Error($"Failed to load audio clip: {failure.GetBaseException().Message}");

        onLoaded(reading.IsCompletedSuccessfully ? reading.Result : null);
    }
}
