/*
 * Checks the settings' hold over AudioSystem, the pooled sounds of AudioManager, the Mixer's
 * output and the loading of sound files. Most tests collect started voices with Overhear and
 * compare their clips or channels with what was asked for. The pool, mixer and loader tests run on
 * BareStage, without the game's own content around them.
 */
using Tovrask.Content.Sounds;
using Tovrask.Core.Audio;
using Tovrask.Tools.Driving;

namespace Tovrask.Tests.Core;

public sealed class AudioTests
{
    [Fact]
    public void TheSettingsSilenceTheChannelsButNotThePool()
    {
        using var game = TestGame.Start(save => (save.GameSettingsData.IsSound, save.GameSettingsData.IsMusic) = (false, false));
        var (heard, audio) = (Overhear(game), game.Resolve<AudioSystem>());
        Assert.DoesNotContain(game.App.Audio.Voices, voice => voice.Clip == Clips.Music);

        // With both settings off, playing each type lets only this background noise through. The
        // pooled jump is heard as well, the unknown name plays nothing, and the click is heard
        // once IsSound is on.
        audio.SetupAudio([new AudioConfig(SoundType.BackgroundNoise, Clips.BikePassive, Loop: true, PlayOnAwake: false, Volume: 1, Pitch: 1)]);
        Array.ForEach(Enum.GetValues<SoundType>(), audio.Play);
        AudioManager.PlaySound("PlayerJump");
        AudioManager.PlaySound("NoSuchSound");
        game.Save.GameSettingsData.IsSound = true;
        audio.Play(SoundType.UI);

        Assert.Equal([Clips.BikePassive, Clips.Jump, Clips.Click], heard.Select(voice => voice.Clip));
    }

    [Fact]
    public void TheMusicPlaysOnThroughASceneChange()
    {
        using var game = TestGame.Start();
        var music = Assert.Single(game.App.Audio.Voices, voice => voice.Clip == Clips.Music);
        game.GoTo(Scene.Name);
        // The same Voice object is required, as music that had been restarted would have the same
        // clip but a new voice.
        Assert.Same(music, Assert.Single(game.App.Audio.Voices, voice => voice.Clip == Clips.Music));
    }

    [Fact]
    public void HandlersAfterADuplicateAreLeftOut()
    {
        using var game = TestGame.Start();
        game.ExpectError("AudioHandler type of");
        var second = new SceneObject("SecondSystem");
        var audio = second.Add(new AudioSystem());
        // The second UI handler ends the collecting, so Music, which comes after it, is reported
        // as not found although it has a handler.
        foreach (var type in (SoundType[])[SoundType.UI, SoundType.UI, SoundType.Music])
            second.AddChild("Channel").Add(new AudioHandler { AudioType = type }).Owner.Add(new AudioSource());

        Scene.Root.AddChild(second);
        audio.SetupAudio([new AudioConfig(SoundType.Music, Clips.Music, Loop: true, PlayOnAwake: true, Volume: 1, Pitch: 1)]);

        Assert.Equal(1, game.CountLogged("Duplicate AudioHandler type of UI found, delete it"));
        Assert.Equal(1, game.CountLogged("Can`t find AudioHandler type of Music"));
    }

    [Fact]
    public void SoundsTakeTheFirstIdleChannelNeverRepeatAClipAndAreDroppedWhenAllAreBusy()
    {
        using var game = BareStage.Start();
        var (heard, steps) = (Overhear(game), new Sound("Steps") { AudioClips = Clips.Steps });
        AudioManager.PlaySound("PlayerJump");
        AudioManager.PlaySound(steps, delay: 1);
        // With the two calls above, 22 sounds are asked for and 16 channels exist. One voice
        // starts on each channel, in order, and the surplus is dropped, not queued.
        for (var i = 0; i < 20; i++)
            AudioManager.PlaySound(steps);

        Assert.Equal(Enumerable.Range(1, 16).Select(number => $"Audio Channel {number}"), heard.Select(voice => voice.Source.Owner.Name));
        // Zipping the list with itself shifted by one pairs neighbours, so this fails if a clip
        // directly follows itself.
        Assert.DoesNotContain(heard.Zip(heard.Skip(1)), pair => pair.First.Clip == pair.Second.Clip);

        game.Wait(0.5);
        AudioManager.PlaySound(steps);
        // Channel 2 shows that the search begins at the front again instead of going on after the
        // last channel used.
        Assert.Equal("Audio Channel 2", heard[^1].Source.Owner.Name);
    }

    [Theory]
    [InlineData(1, "Step1")]
    [InlineData(2, "Step1 Step2 Step1")]
    public void ALoopChangesClipAtEveryWrapAndWithOneClipIsNeverRestarted(int clipCount, string expected)
    {
        using var game = BareStage.Start();
        var heard = Overhear(game);
        AudioManager.PlaySound(new Sound("Loop") { AudioClips = Clips.Steps[..clipCount], Loop = true });
        // Long enough for two clips to reach a third start. With one clip just a single start is
        // heard, and IsPlaying tells that loop from a sound that has ended.
        game.Wait(0.28);

        Assert.Equal(expected, string.Join(' ', heard.Select(voice => voice.Clip)));
        Assert.True(heard[^1].Source.IsPlaying);
    }

    [Fact]
    public void TheMixerNeitherClipsUnderAPileOfSoundsNorClicksWhenTheyStop()
    {
        using var game = BareStage.Start();
        var (mixer, output) = (new Mixer(), new float[1000]);
        // Four voices at 0.3 add up to 1.2, beyond full scale. The output must stay under 1 but
        // still be loud, so the mixer has to squeeze the sum and not cut it off.
        var (source, level) = (Scene.Root.Add(new AudioSource()), new AudioClip("Level", 1, samples => Array.Fill(samples, 0.3f)));
        level.GetSamples();
        for (var i = 0; i < 4; i++)
            source.PlayOneShot(level);

        mixer.Follow(game.App.Audio);
        mixer.Fill(output);
        Assert.InRange(output[^1], 0.9, 0.999);

        source.Stop();
        mixer.Follow(game.App.Audio);
        mixer.Fill(output);
        // After Stop the buffer begins near the old level and ends at zero. As no step down may
        // exceed 0.01, a fall from 0.9 takes at least 90 samples.
        Assert.Equal((true, 0), (output[0] > 0.9f, output[^1]));
        Assert.DoesNotContain(output.Zip(output.Skip(1)), pair => pair.First - pair.Second > 0.01f);
    }

    [Theory]
    [InlineData("52494646 28000000 57415645 666D7420 10000000 0100 0100 22560000 44AC0000 0200 1000 64617461 04000000 0040 00C0", true)]
    [InlineData("52494646 28000000 57415645 666D7420 FFFFFFFF 0100", false)]
    [InlineData(null, false)]
    public void TheLoaderHandsOverAWaveFileOrLogsWhyNot(string? hex, bool loads)
    {
        using var game = BareStage.Start();
        game.ExpectError("Failed to load audio clip: ");
        var path = Path.Combine(game.DataPath, "beep.wav");
        // Without hex no file is written, so the loader meets a path that does not exist.
        if (hex is not null)
            File.WriteAllBytes(path, Convert.FromHexString(hex.Replace(" ", "")));

        List<AudioClip?> loaded = [];
        // LoadAudioClip is a routine, so it needs a component in the scene to run it.
        Scene.Root.Add(new AudioSource()).StartRoutine(new AudioLoader().LoadAudioClip(path, loaded.Add));

        // The file is read in real time, while frames here cost next to none.
        game.WaitUntil(() => loaded.Count > 0, timeoutSeconds: 1e6);

        // A failure must call back once too, with null, which the ?. carries through to match the
        // expected null.
        Assert.Equal(loads ? [0.5f, 0.5f, -0.5f, -0.5f] : null, Assert.Single(loaded)?.GetSamples().ToArray());
        Assert.Equal(loads ? 0 : 1, game.CountLogged("Failed to load audio clip: "));
    }

    /// <summary>
    /// The list fills while the test runs, but voices started before this call are not in it.
    /// </summary>
    private static List<Voice> Overhear(GameDriver game)
    {
        List<Voice> heard = [];
        game.App.Audio.Started += heard.Add;
        return heard;
    }
}
