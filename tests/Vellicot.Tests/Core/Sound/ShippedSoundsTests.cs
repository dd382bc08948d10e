/*
 * Holds the shipped sound files to the scores they are rendered from and to limits on loudness and
 * on jumps between samples; both tests read the files through SamplesOf.
 */
using static Vellicot.SoundManager;

namespace Vellicot.Tests;

public class ShippedSoundsTests
{
    private static readonly Resources Shipped = new(ContentFolder.Shipped);

    /// <summary>
    /// The enum's two markers are no sounds. Union drops a name that stands in both the enum and
    /// the constants, so each is compared once.
    /// </summary>
    private static IEnumerable<string> Names => Enum.GetNames<EffectType>()
        .Except([nameof(EffectType.None), nameof(EffectType.Count)])
        .Union(typeof(Sounds).GetFields().Select(constant => (string)constant.GetValue(null)!));

    [Fact]
    public void EverySoundIsShippedAsItIsScored()
    {
        var scored = Scores.All.Select(score => score.Render()).ToList();

        Assert.Equal(Names.Order(), scored.Select(clip => clip.Name).Order());
        // Samples may differ by one step, which leaves room for rounding.
        Assert.All(scored, clip =>
            Assert.Equal(clip.Samples.ToArray().Select(sample => (int)sample), SamplesOf(clip.Name), (a, b) => Math.Abs(a - b) <= 1));
    }

    [Fact]
    public void EverySoundIsSoftAndFreeOfClicksAndTheBrickHitIsTheQuietest()
    {
        var quietest = SamplesOf(nameof(EffectType.sound_brick_hit)).Max(Math.Abs);
        Assert.All(Names, name =>
        {
            // The added zeros make a sound that starts or ends away from silence show up as a
            // step.
            int[] samples = [0, .. SamplesOf(name), 0];
            var peak = samples.Max(Math.Abs);
            var steps = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).ToArray();

            // Three decibels below full scale is about 0.71 of it.
            Assert.InRange(peak, quietest, AudioClip.FullScale * Math.Pow(10, -3 / 20.0));
            // With a peak of 20000, the four steps at either end may reach 100, and those anywhere
            // 10000.
            Assert.InRange(steps[..4].Concat(steps[^4..]).Max(), 0, peak / 200);
            Assert.InRange(steps.Max(), 0, peak / 2);
        });
    }

    private static int[] SamplesOf(string name) => [.. Shipped.Sound($"{Folder}/{name}")!.Samples];
}
