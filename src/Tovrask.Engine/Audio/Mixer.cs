namespace Tovrask.Engine.Audio;

/// <summary>Turns the game's voices into samples. The frame loop calls <see cref="Follow"/>, the device's thread <see cref="Fill"/>.</summary>
public sealed class Mixer
{
    /// <summary>The most that a volume changes from one sample to the next; a sudden change would click.</summary>
    private const float VolumeStep = 1 / (0.008f * AudioClip.SampleRate);

    /// <summary>Above this level the sum is bent softly towards 1, where it would otherwise clip.</summary>
    private const float Knee = 0.7f;

    private readonly List<Channel> _channels = [];
    private readonly Lock _lock = new();

    public void Follow(AudioWorld world)
    {
        lock (_lock)
        {
            for (var i = 0; i < world.Voices.Count; i++)
            {
                if (world.Voices[i] is not { WasHandedOver: false, WasStopped: false, Delay: <= 0 } voice)
                    continue;

                voice.WasHandedOver = true;
                voice.Clip.Prepare();
                _channels.Add(new Channel(voice));
            }

            foreach (var channel in _channels)
                channel.Follow();
        }
    }

    public void Fill(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            for (var i = _channels.Count - 1; i >= 0; i--)
            {
                if (!_channels[i].AddTo(output))
                    _channels.RemoveAt(i);
            }
        }

        foreach (ref var sample in output)
        {
            if (MathF.Abs(sample) - Knee is var excess and > 0)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
        }
    }

    private sealed class Channel(Voice voice)
    {
        private (float Volume, float Pitch, bool Loops, bool IsStopping) _wanted;
        private float _volume = voice.Volume;
        private double _position;

        public void Follow() => _wanted = (voice.WasStopped ? 0 : voice.Volume, voice.Pitch, voice.Loops, voice.WasStopped);

        /// <summary>False once there is nothing more to hear.</summary>
        public bool AddTo(Span<float> output)
        {
            if (!voice.Clip.IsReady)
                return !_wanted.IsStopping;

            var samples = voice.Clip.GetSamples();
            foreach (ref var sum in output)
            {
                if (_position >= samples.Length)
                {
                    if (!_wanted.Loops)
                        return false;

                    _position %= samples.Length;
                }

                var index = (int)_position;
                _volume = Scalars.MoveTowards(_volume, _wanted.Volume, VolumeStep);
                sum += float.Lerp(samples[index], samples[(index + 1) % samples.Length], (float)(_position - index)) * _volume;
                _position += _wanted.Pitch;
            }

            return !_wanted.IsStopping || _volume > 0;
        }
    }
}
