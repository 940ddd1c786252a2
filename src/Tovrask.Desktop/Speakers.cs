using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tovrask.Desktop;

/// <summary>The sound card, which pulls samples from the mixer on a thread of its own. Without one the game runs silent.</summary>
internal sealed unsafe class Speakers : IDisposable
{
    // The device's callback carries no context, and a process has only one device.
    private static readonly Mixer Mixer = new();

    private readonly Task<AudioStream?> _opening;

    /// <summary>Returns at once: finding a device and making the <paramref name="clips"/> both go on in the background.</summary>
    public Speakers(IEnumerable<AudioClip> clips)
    {
        _opening = Task.Run(Open);
        _opening.ContinueWith(_ => Synthesise(clips), TaskScheduler.Default);
    }

    private bool IsOpen => _opening is { IsCompletedSuccessfully: true, Result: not null };

    public void Play(AudioWorld audio)
    {
        if (IsOpen)
            Mixer.Follow(audio);
    }

    public void Dispose()
    {
        if (_opening.Result is not { } stream)
            return;

        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    private static AudioStream? Open()
    {
        HushAlsa();
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return null;

        var stream = Raylib.LoadAudioStream(AudioClip.SampleRate, sampleSize: 32, channels: 1);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        return stream;
    }

    /// <summary>On Linux without a sound card, the search for one would fill the terminal with complaints.</summary>
    private static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa) && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)set)(&Ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => Mixer.Fill(new Span<float>(buffer, (int)frames));

    private void Synthesise(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in IsOpen ? clips : [])
            clip.GetSamples();
    }
}
