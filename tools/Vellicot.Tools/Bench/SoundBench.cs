using System.Diagnostics;

namespace Vellicot.Tools;

/// <summary>What the sound of a ball's hit allocates, and what a second of a full mix costs the device's thread.</summary>
public static class SoundBench
{
    private const int Hits = 1000;
    private const int MixedSeconds = 20;

    public static IEnumerable<Figure> Run()
    {
        using var player = new TestPlayer().OpenEmptyScene();
        var mixer = player.World.Mixer;
        mixer.HasDevice = true;
        player.Heard.Capacity = Hits; // Or its growth would be counted.

        long bytes = 0;
        for (var hit = 0; hit < Hits; hit++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            SoundManager.Instance.PlayEffect_ver2(SoundManager.EffectType.sound_brick_hit);
            bytes += hit == 0 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
            player.Tick();
        }

        var clip = player.World.Resources.Sound($"{SoundManager.Folder}/{Sounds.Logo}")!;
        var second = new float[Mixer.SampleRate];
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < MixedSeconds; i++)
        {
            for (var voice = 0; voice < Mixer.MaxVoices; voice++)
                mixer.Play(clip);
            mixer.Mix(second);
        }
        return [new("hit_sound_bytes", (double)bytes / Hits), new("full_mix_ms_per_second", watch.Elapsed.TotalMilliseconds / MixedSeconds)];
    }
}
