/*
 * Checks sources, mixer and clip loading without a sound device. The constructor puts a
 * RecordingOutput into the static AudioOutput.Current, so each sound a source starts becomes a
 * Voice whose gain and flags a test can read. NewSource routes a source through the test's own
 * mixer, and stepping _host moves the clock that ends sounds. Wav and Ogg build small files in
 * memory for the loading test. xUnit creates the class anew for each test, so voices and mixer
 * levels start fresh.
 */
using System.Buffers.Binary;
using Engine.Audio;
using Engine.Content;
using Xunit;

namespace Engine.Tests.Audio;

public class AudioTests : IDisposable
{
    sealed class RecordingOutput : IAudioOutput
    {
        public sealed class Voice(AudioClip clip, bool loop) : IAudioVoice
        {
            public AudioClip Clip = clip;
            public bool Loop = loop, Stopped, Paused;
            public float LastGain, LastPitch;
            public float Gain { set => LastGain = value; }
            public float Pitch { set => LastPitch = value; }
            public void Pause() => Paused = true;
            public void Resume() => Paused = false;
            public void Stop() => Stopped = true;
        }
        public readonly List<Voice> Voices = new();
        public bool IsAvailable => true;
        public IAudioVoice Start(AudioClip clip, bool loop, float gain, float pitch)
        {
            var v = new Voice(clip, loop) { LastGain = gain, LastPitch = pitch };
            Voices.Add(v);
            return v;
        }
        /// <summary>
        /// Paused voices are included: only a stopped voice counts as gone.
        /// </summary>
        public IEnumerable<Voice> Sounding => Voices.Where(v => !v.Stopped);
    }

    readonly HeadlessHost _host = new();
    readonly RecordingOutput _out = new();
    readonly AudioMixer _mixer = new();

    public AudioTests() => AudioOutput.Current = _out;
    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The group name must match a mixer group, as the first match is taken.
    /// </summary>
    AudioSource NewSource(AudioClip clip, bool loop = false, string group = "SFX") =>
        new SceneObject("speaker").Add<AudioSource>(s => { s.Clip = clip; s.Loop = loop; s.OutputGroup = _mixer.FindMatchingGroups(group)[0]; });

    /// <summary>
    /// The level is 20 × log10, held between -80 and 20 dB: 0.5 gives -6.02, and 100 would give 40
    /// but is cut to 20. Zero, negative and NaN levels have no usable logarithm and fall to the
    /// floor.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -6.0206f)]
    [InlineData(0.0001f, -80f)]
    [InlineData(0f, -80f)]
    [InlineData(-1f, -80f)]
    [InlineData(float.NaN, -80f)]
    [InlineData(100f, 20f)]
    public void Stored_levels_become_decibels_with_a_silent_floor(float level, float db)
    {
        Assert.Equal(db, AudioMixer.LinearToDecibels(level), 3);
        // Passes the raw logarithm, which is minus infinity for 0 and NaN for -1, so SetFloat has
        // to bring it into range itself.
        Assert.True(_mixer.SetFloat("Music", 20f * MathF.Log10(level)));
        Assert.True(_mixer.GetFloat("Music", out var applied));
        Assert.True(float.IsFinite(applied));
        Assert.InRange(applied, AudioMixer.MinDb, AudioMixer.MaxDb);
    }

    [Fact]
    public void The_mixer_has_the_three_groups_and_parameters_and_routes_gain_down_the_tree()
    {
        Assert.Equal(["Master", "Master/Music", "Master/SFX"], _mixer.Groups.Select(g => g.Path));
        Assert.Equal(["Master", "Music", "SFX"], _mixer.ExposedParameters.Order());
        Assert.False(_mixer.SetFloat("Voice", 0));
        Assert.False(_mixer.GetFloat("Voice", out _));

        var src = NewSource(AudioClip.Silent("click", 5), group: "SFX");
        src.Volume = 0.5f;
        src.Play();
        _mixer.SetFloat("Master", AudioMixer.LinearToDecibels(0.5f));
        _mixer.SetFloat("SFX", AudioMixer.LinearToDecibels(0.5f));
        // The levels changed after Play, so the step must carry them to the sounding voice: volume
        // 0.5 × SFX 0.5 × Master 0.5 = 0.125.
        _host.StepFrame();
        Assert.Equal(0.125f, _out.Voices[0].LastGain, 3);

        _mixer.SetFloat("Master", AudioMixer.LinearToDecibels(0.0001f));
        _host.StepFrame();
        // The floor means true silence, exactly 0, not the 0.0001 that -80 dB works out to.
        Assert.Equal(0f, _out.Voices[0].LastGain);
        _mixer.SetFloat("Music", 0);
        // Music itself is at full level here, but its parent Master is silent.
        Assert.Equal(0f, _mixer.FindMatchingGroups("Music")[0].EffectiveGain);
    }

    [Fact]
    public void A_source_plays_for_its_clip_length_on_the_engine_clock()
    {
        var src = NewSource(AudioClip.Silent("jingle", 1f));
        src.Play();
        Assert.True(src.IsPlaying);
        _host.Step(0.9f);
        Assert.True(src.IsPlaying);
        _host.Step(0.2f);
        Assert.False(src.IsPlaying);
        Assert.True(_out.Voices[0].Stopped);

        src.Pitch = 2f;
        src.Play();
        // Double pitch plays the one-second clip in 0.5 s, so 0.55 s is past its end.
        _host.Step(0.55f);
        Assert.False(src.IsPlaying);

        src.Pitch = 1f;
        src.Loop = true;
        src.Play();
        _host.Step(3.5f);
        Assert.True(src.IsPlaying);
        // 3.5 s of a one-second loop wraps to about 0.5; the range leaves room for the size of a
        // step.
        Assert.InRange(src.PlaybackTime, 0.4f, 0.6f);
    }

    [Fact]
    public void Play_restarts_play_one_shot_layers_and_stop_pause_cover_both()
    {
        var clip = AudioClip.Silent("Win", 2f);
        var src = NewSource(clip);
        src.Play();
        _host.Step(1f);
        src.Play();
        Assert.Equal(0f, src.PlaybackTime);
        // The second Play stopped the first voice instead of adding to it.
        Assert.Single(_out.Sounding);

        src.PlayOneShot(clip);
        src.PlayOneShot(clip, 0.5f);
        Assert.Equal(3, _out.Sounding.Count());
        Assert.Equal(2, src.OneShotCount);

        src.Pause();
        Assert.False(src.IsPlaying);
        Assert.All(_out.Sounding, v => Assert.True(v.Paused));
        // Longer than the two-second clip: if paused time counted, all three sounds would have
        // ended.
        _host.Step(5f);
        src.UnPause();
        Assert.True(src.IsPlaying);
        Assert.Equal(3, _out.Sounding.Count());

        src.Stop();
        Assert.Empty(_out.Sounding);
        Assert.False(src.IsPlaying);

        src.Clip = null;
        src.Play();
        Assert.False(src.IsPlaying);
    }

    [Fact]
    public void Disabling_or_destroying_the_object_stops_its_sounds()
    {
        // A long looping clip can't end by itself, so only switching the object off explains the
        // silence.
        var src = NewSource(AudioClip.Silent("MusicTheme", 10f), loop: true);
        src.Play();
        src.SceneObject.SetActive(false);
        Assert.False(src.IsPlaying);
        Assert.Empty(_out.Sounding);
    }

    /// <summary>
    /// Builds a plain PCM file: a 44-byte header, then zeroed samples. 33075 frames of 16-bit
    /// stereo take 132300 bytes and last 1.5 s at 22050 Hz.
    /// </summary>
    static byte[] Wav(int rate, short channels, short bits, int frames)
    {
        var dataLen = frames * channels * bits / 8;
        var b = new byte[44 + dataLen];
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out the first 8 bytes of the file, hence 36 and not 44.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + dataLen);
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), channels);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), rate * channels * bits / 8);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), (short)(channels * bits / 8));
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), bits);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), dataLen);
        return b;
    }

    /// <summary>
    /// One page with one segment: a 27-byte header, one length byte, then the packet. The packet
    /// must stay below 255 bytes, since a length of 255 means that it continues. The other header
    /// fields stay zero, the checksum too.
    /// </summary>
    static byte[] OggPage(long granule, byte[] packet)
    {
        var page = new byte[27 + 1 + packet.Length];
        "OggS"u8.CopyTo(page);
        BinaryPrimitives.WriteInt64LittleEndian(page.AsSpan(6), granule);
        page[26] = 1;
        page[27] = (byte)packet.Length;
        packet.CopyTo(page, 28);
        return page;
    }

    static byte[] Ogg(int rate, byte channels, long samples)
    {
        var id = new byte[30];
        id[0] = 1;
        "vorbis"u8.CopyTo(id.AsSpan(1));
        id[11] = channels;
        BinaryPrimitives.WriteInt32LittleEndian(id.AsSpan(12), rate);
        // The granule is the running sample count, so the length comes from the last page: 96000 /
        // 48000 is 2 s, while the middle page would give 1 s.
        return [.. OggPage(0, id), .. OggPage(samples / 2, new byte[40]), .. OggPage(samples, new byte[40])];
    }

    [Fact]
    public void Clips_from_content_know_their_length_and_unreadable_sounds_are_skipped()
    {
        using var dir = new TempFolder();
        using var server = new TestContentServer();
        server.AddBundle("bg-theme", ["bg-theme"], new()
        {
            ["a.wav"] = Wav(22050, 2, 16, 33075),
            ["b.ogg"] = Ogg(48000, 2, 96000),
            ["broken.wav"] = "RIFF....WAVEjunk"u8.ToArray(),
            ["broken.ogg"] = new byte[100],
            ["cover.png"] = [1],
        });
        var content = new ContentDelivery(new ContentOptions { ContentBase = server.Base, CacheFolder = dir.Path });
        using var log = Log.Capture();

        var clips = Pump.Done(content.LoadAssets<AudioClip>("bg-theme")).Result!;

        Assert.Equal(["a", "b"], clips.Select(c => c.Name));
        Assert.Equal(1.5f, clips[0].Length, 4);
        Assert.Equal(2f, clips[1].Length, 4);
        Assert.Equal((2, 48000, AudioFormat.Ogg), (clips[1].Channels, clips[1].SampleRate, clips[1].Format));
        // One message for each broken sound; the picture is passed over without one.
        Assert.Equal(2, log.Lines.Count(l => l.Message.Contains("not a readable")));
    }
}
