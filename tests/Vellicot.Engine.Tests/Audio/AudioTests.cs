/*
 * Checks sound as numbers: a mixer is asked for samples, and their peaks, steps and silences are
 * measured without any sound card. `Pull` takes the next stretch from a mixer and moves its voices
 * on, so successive pulls join into one signal. Playback position is tested separately, because a
 * source follows the host's ticks and not the samples pulled. The WAV test stands apart and works
 * on bytes alone.
 */
namespace Vellicot.Engine.Tests;

public class AudioTests
{
    private const int TenthOfASecond = Mixer.SampleRate / 10;

    /// <summary>Half a second of 220 Hz at half of full scale, whose steepest step between samples is 0.016.</summary>
    private static readonly AudioClip Tone = new("tone",
        [.. Enumerable.Range(0, Mixer.SampleRate / 2).Select(i => (short)(16384 * Math.Sin(Math.Tau * 220 * i / Mixer.SampleRate)))]);

    /// <summary>
    /// One voice must keep its own peak of 0.5. A hundred in step would add up to 50, and have to
    /// come out loud but below full scale.
    /// </summary>
    [Theory]
    [InlineData(1, 0.499f, 0.501f)]
    [InlineData(100, 0.8f, 0.99f)]
    [InlineData(500, 0.8f, 0.99f)]
    public void TheLimiterKeepsACrowdFromClippingAndLeavesOneVoiceAlone(int voices, float lowestPeak, float highestPeak)
    {
        var mixer = new Mixer { HasDevice = true };
        for (var i = 0; i < voices; i++)
            mixer.Play(Tone);
        Assert.InRange(Pull(mixer, TenthOfASecond).Max(Math.Abs), lowestPeak, highestPeak);
    }

    [Fact]
    public void RestartingTurningDownAndStoppingDoNotClick()
    {
        using var host = new HeadlessHost();
        var mixer = host.World.Mixer;
        mixer.HasDevice = true;
        var source = host.Show(new Node("Speaker")).Add(new AudioSource { Clip = Tone });

        // The 40 extra samples put every change near a crest of the wave.
        List<float> heard = [];
        foreach (var change in new Action[] { source.Play, source.Play, () => source.Volume = 0.2f, source.Play, source.Stop })
        {
            change();
            heard.AddRange(Pull(mixer, TenthOfASecond + 40));
        }

        // The lower bound proves that the tone was heard at all. The upper one is about twice the
        // tone's own steepest step, whereas a hard cut near a crest would jump by up to 0.5.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0.01f, 0.035f);
        Assert.All(Pull(mixer, TenthOfASecond), sample => Assert.Equal(0, sample));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASourceFollowsTheTicksEvenWhilePausedAndWithoutADevice(bool loops)
    {
        using var host = new HeadlessHost();
        host.World.Time.Scale = 0;
        var source = host.Show(new Node("Speaker")).Add(new AudioSource { Clip = Tone, Loops = loops });

        source.PlayDelayed(0.2f);
        host.Wait(0.1f);
        Assert.Equal((true, 0), (source.IsPlaying, source.Position));
        host.Wait(0.4f);
        // Of the 0.5 seconds waited so far, 0.2 were delay, which leaves 0.3.
        Assert.Equal(0.3f, source.Position, tolerance: 0.02f);
        host.Wait(0.3f);
        // By now 0.6 seconds have been played of a clip of 0.5, so only a looping source is still
        // going.
        Assert.Equal(loops, source.IsPlaying);

        source.Play();
        Assert.Equal((true, 0), (source.IsPlaying, source.Position));
        // The source counts as playing, yet without a device the mixer hands out silence.
        Assert.All(Pull(host.World.Mixer, TenthOfASecond), sample => Assert.Equal(0, sample));
        source.Node.Active = false;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AWavFileIsReadWholeOrRefused()
    {
        var file = Convert.FromHexString(
            "524946462800000057415645" + "666D7420100000000100010044AC00008858010002001000" + "64617461040000000100FEFF");

        Assert.Equal(file, WavFile.Write(new AudioClip("two", [1, -2])));
        Assert.Equal([1, -2], WavFile.Read("two", file).Samples.ToArray());
        // A cut at any length must be refused, inside the header as well as inside the samples.
        for (var length = 0; length < file.Length; length++)
            Assert.Throws<InvalidDataException>(() => WavFile.Read("cut", file[..length]));
        // Byte 22 is the low byte of the channel count, so this turns the mono file into a stereo
        // one.
        file[22] = 2;
        Assert.Throws<InvalidDataException>(() => WavFile.Read("stereo", file));
    }

    private static float[] Pull(Mixer mixer, int count)
    {
        var samples = new float[count];
        mixer.Mix(samples);
        return samples;
    }
}
