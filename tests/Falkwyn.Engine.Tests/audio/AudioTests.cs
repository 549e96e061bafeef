/*
 * Plays clips through a source and checks what reaches the output, what the source reports and
 * what the decoder and synthesiser produce. The test class is itself the mixer's output, so
 * running frames makes the mixer write blocks, which are compared with sums worked out by hand.
 * Thirty frames make one second, and frame counts therefore stand for times. Steady makes clips of
 * one constant level, whose mix is plain arithmetic, and Hertz measures pitch.
 */
namespace Falkwyn.Engine.Tests;

public sealed class AudioTests : EngineTest, IAudioOutput
{
    private readonly AudioSource _source = new();
    /// <summary>
    /// Holds just the latest block, since each write replaces it, so a test must run a frame after
    /// a change before looking here.
    /// </summary>
    private float[] _heard = [];

    public AudioTests()
    {
        Root.Add(new Node().With(_source));
        AudioMixer.Current.Output = this;
    }

    void IAudioOutput.Write(ReadOnlySpan<float> samples) => _heard = samples.ToArray();

    [Theory]
    [InlineData(44100, 1, 30)]
    [InlineData(8000, 1, 30)]
    [InlineData(44100, 2, 15)]
    public void A_clip_lasts_as_long_as_its_rate_and_pitch_say_even_with_no_device(int rate, float pitch, int frames)
    {
        AudioMixer.Current.Output = null;
        (_source.Clip, _source.Pitch) = (Steady(0.5f, rate), pitch);
        _source.Play();

        // Stops one frame short of the end and then goes one past it, so rounding in the last
        // frame cannot decide the result. At pitch 2 the one-second clip takes 15 frames.
        Frames(frames - 1);
        Assert.True(_source.IsPlaying);
        Frames(2);
        Assert.False(_source.IsPlaying);
        Assert.Equal(0, _source.Time);
    }

    [Fact]
    public void A_paused_clip_keeps_its_place_until_another_clip_replaces_it()
    {
        var clip = _source.Clip = Steady(0.5f);
        _source.Play();
        Frames(15);
        _source.Pause();
        Frames(5);
        Assert.All(_heard, sample => Assert.Equal(0, sample));

        // Assigning the clip it already has must not rewind it: 15 frames and 3 more make 18 / 30
        // = 0.6 s.
        _source.Clip = clip;
        _source.Play();
        Frames(3);
        Assert.Equal(0.6f, _source.Time, 0.001f);

        _source.Time -= 10;
        Assert.Equal(0, _source.Time);
        _source.Clip = Steady(0.1f);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void One_shots_overlap_a_seamless_loop_under_both_volumes_and_never_clip()
    {
        (_source.Clip, _source.Loop) = (Steady(0.4f, rate: 1000, seconds: 0.02f), true);
        (_source.Volume, AudioMixer.Current.Volume) = (0.5f, 0.5f);
        // The clip is 20 samples or 0.02 s long, so it has to wrap round within a single frame of
        // 1/30 s.
        _source.Play();
        _source.PlayOneShot(Steady(0.2f));
        _source.PlayOneShot(Steady(0.4f), volume: 0.5f);
        // The two volumes multiply to 0.25, so the mix is (0.4 + 0.2 + 0.4 * 0.5) * 0.25 = 0.2.
        Frames(2);
        Assert.All(_heard, sample => Assert.Equal(0.2f, sample, 0.0001f));

        // These add 20 * 0.25 = 5 to the mix, far above full scale, yet the output must stay
        // within 1.
        for (var i = 0; i < 20; i++)
        {
            _source.PlayOneShot(Steady(1));
        }

        Frames(1);
        Assert.All(_heard, sample => Assert.InRange(sample, 0.9f, 1));

        _source.Node.SetActive(false);
        Frames(1);
        Assert.All(_heard, sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void A_muted_source_is_silent_yet_shows_the_spectrum_of_what_the_microphone_hears_now()
    {
        const int rate = 16000;
        var recording = AudioClip.ForRecording(1, rate);
        (_source.Clip, _source.Mute) = (recording, true);
        Assert.Equal(0, recording.RecordPosition);
        _source.Play();
        Frames(10);

        // One and a half seconds into a one-second recording wraps round to sample 8000; the 4000
        // samples that follow bring the position to 12000.
        recording.Record(new float[rate * 3 / 2]);
        // The tone is 20 steps of 44100 / 2048 Hz, about 430.7 Hz, so its whole amplitude of 0.5
        // falls in bin 20.
        recording.Record([.. Enumerable.Range(0, rate / 4).Select(i => 0.5f * MathF.Sin(MathF.Tau * i * (44100f / 2048 * 20) / rate))]);
        Frames(3);

        var bins = new float[1024];
        _source.GetSpectrumData(bins);
        Assert.Equal(0.5f, bins[20], 0.01f);
        Assert.Equal(rate * 3 / 4, recording.RecordPosition);
        Assert.All(_heard, sample => Assert.Equal(0, sample));

        // Thirteen frames, about 0.43 s, have now passed since the quarter second of tone was
        // recorded, so the spectrum must be empty.
        Frames(10);
        _source.GetSpectrumData(bins);
        Assert.Equal(0, bins.Sum());
    }

    [Theory]
    [InlineData("tone-u8.wav")]
    [InlineData("tone-s24-stereo.wav")]
    [InlineData("tone-f32.wav")]
    [InlineData("tone-stereo.mp3")]
    [InlineData("tone-22050.mp3")]
    public void Files_written_by_another_program_decode_to_their_tone(string name)
    {
        using var file = new MemoryStream();
        typeof(AudioTests).Assembly.GetManifestResourceStream($"tones/{name}")!.CopyTo(file);

        var clip = AudioClip.Decode(file.ToArray());

        Assert.Equal(1, clip.Length, 0.1f);
        Assert.Equal(440, Hertz(clip, 0.25f, 0.75f), 4f);
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>Not found</html>")]
    [InlineData("RIFF....WAVEfmt ....")]
    public void What_is_not_a_sound_is_refused(string content) =>
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode(System.Text.Encoding.ASCII.GetBytes(content)));

    [Fact]
    public void A_melody_keeps_pitch_and_time_through_a_wav_file()
    {
        // With beats of 0.5 s, A4 fills 0 to 0.5, the rest lasts until 1, C#5 takes two beats
        // until 2 and Bb3 ends at 2.5.
        AudioClip tune = Synth.Melody("A4 - C#5:2 Bb3", 0.5f, (hertz, seconds) => Synth.Tone(hertz, seconds, Wave.Square));

        var clip = AudioClip.Decode(tune.ToWav());

        Assert.Equal(2.5f, clip.Length, 0.001f);
        Assert.Equal(440, Hertz(clip, 0, 0.5f), 3f);
        Assert.Equal(0, Hertz(clip, 0.51f, 0.99f));
        Assert.Equal(554.4f, Hertz(clip, 1, 2), 3f);
        Assert.Equal(233.1f, Hertz(clip, 2, 2.5f), 3f);
        Assert.Equal(440, Hertz(Synth.Marimba(440, 1), 0.3f, 0.8f), 3f);
    }

    [Fact]
    public void A_synthesised_pile_neither_clips_nor_clicks()
    {
        AudioClip clip = (Synth.Chord("C4 E4 G4", 0.2f, Synth.Bell) + Synth.Noise(2).LowPass(200, 4000)).Gain(10);

        Assert.InRange(clip.Samples.ToArray().Max(Math.Abs), 0.5f, 0.8f);
        // A clip that starts or ends away from zero makes the speaker jump, which is heard as a
        // click.
        Assert.InRange(Math.Abs(clip.Samples[0]) + Math.Abs(clip.Samples[^1]), 0, 0.01f);
    }

    private static AudioClip Steady(float level, int rate = AudioMixer.SampleRate, float seconds = 1) =>
        new([.. Enumerable.Repeat(level, (int)(rate * seconds))], rate);

    /// <summary>
    /// Counts the steps from below zero up to zero or above, one for each cycle, and divides by the
    /// seconds. Over half a second one crossing weighs 2 Hz, hence the tolerances. Silence gives 0,
    /// and the span must lie within the clip.
    /// </summary>
    private static float Hertz(AudioClip clip, float from, float to)
    {
        var samples = clip.Samples[(int)(from * clip.SampleRate)..(int)(to * clip.SampleRate)].ToArray();
        return samples.Zip(samples.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0) / (to - from);
    }
}
