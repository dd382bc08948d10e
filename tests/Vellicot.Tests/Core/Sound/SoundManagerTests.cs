/*
 * Drives the one SoundManager through a test player and reads from the player's Heard list which
 * sounds really started. Opening a scene sets the manager up, and ticks or waits move the time on
 * which its limits depend. The cases cover those limits, the on and off switches, and the
 * SoundPlayer components that ask for sounds from nodes.
 */
using static Vellicot.SoundManager.EffectType;

namespace Vellicot.Tests;

public class SoundManagerTests
{
    /// <summary>
    /// Read anew at each use, so the test that starts a second player talks to the instance of that
    /// moment.
    /// </summary>
    private static SoundManager Sound => SoundManager.Instance;

    [Fact]
    public void NothingHappensBeforeTheSetUp()
    {
        // No scene is opened here, so the switch has no effect and every call answers false.
        using var player = new TestPlayer();
        Sound.TurnEffectOff();

        Assert.True(Sound.effectOn);
        Assert.False(Sound.PlayEffect(clear) || Sound.PlayEffect_ver2(sound_brick_hit) || Sound.StopMusic());
        Assert.Empty(player.Heard);
    }

    [Fact]
    public void AnEffectStartsOnceAFrameAndOnceADelay()
    {
        using var player = new TestPlayer().OpenEmptyScene();
        Assert.True(Sound.PlayEffect(clear));
        Assert.False(Sound.PlayEffect(clear));
        // The limit spans effects: a different sound is refused in the same frame too.
        Assert.False(Sound.PlayEffect(sound_brick_die));
        player.Tick();
        Assert.True(Sound.PlayEffect(clear));

        // Two calls half a second apart under a delay of 1 give a single lose. After ClearEffect,
        // delaystart puts the sound off instead: the count is still 3 right after the call and 4
        // once 1.1 seconds are over.
        Sound.PlayEffect(lose, delay: 1);
        player.Wait(0.5f);
        Sound.PlayEffect(lose, delay: 1);
        Assert.Equal(["clear", "clear", "lose"], player.Heard);
        Sound.ClearEffect();
        Sound.PlayEffect(lose, delay: 1, delaystart: true);
        Assert.Equal(3, player.Heard.Count);
        player.Wait(1.1f);
        Assert.Equal(4, player.Heard.Count);
    }

    /// <summary>
    /// The window runs in scaled time. A tick is a sixtieth of a second, so 0.07 is over after five
    /// ticks, giving 12 sounds in 60; at scale 1.5 three ticks do, giving 20. With no hold the
    /// second call of a tick is still refused, and at scale 0 time stands still, so only the first
    /// sounds.
    /// </summary>
    [Theory]
    [InlineData(0.07f, 1f, 12)]
    [InlineData(0.07f, 1.5f, 20)]
    [InlineData(0f, 1f, 60)]
    [InlineData(0f, 0f, 1)]
    public void ASecondOfHitsSoundsOnceAHoldWindow(float hold, float timeScale, int sounds)
    {
        using var player = new TestPlayer().OpenEmptyScene();
        player.World.Time.Scale = timeScale;
        for (var tick = 0; tick < 60; tick++)
        {
            Sound.PlayEffect_ver2(sound_brick_hit, hold);
            Sound.PlayEffect_ver2(sound_brick_hit, hold);
            player.Tick();
        }
        Assert.Equal(sounds, player.Heard.Count);
    }

    [Fact]
    public void BricksAndItemsAreHeldApartButShareThirtySources()
    {
        using var player = new TestPlayer().OpenEmptyScene();
        Assert.True(Sound.PlayEffect_ver2(clear));
        Assert.True(Sound.PlayEffect_ver2(sound_Item_xy));
        Assert.False(Sound.PlayEffect_ver2(sound_brick_die));

        for (var tick = 0; tick < 45; tick++)
        {
            player.Tick();
            // True does not mean heard: with the one before the loop, 46 calls for clear are
            // accepted and 30 sound.
            Assert.True(Sound.PlayEffect_ver2(clear));
        }
        Assert.Equal(30, player.Heard.Count(name => name == "clear"));
    }

    [Fact]
    public void TheSwitchesSilenceEverythingAndOutlastARestart()
    {
        // Both players share this machine, which is how the switches outlast the first one.
        var machine = new HeadlessMachine();
        using (new TestPlayer(machine).OpenEmptyScene())
        {
            Sound.PlayEffect(clear);
            Sound.TurnMusicOff();
            Sound.TurnEffectOff();
            Assert.DoesNotContain(Sound.Node.All<AudioSource>(), source => source.IsPlaying);
        }

        using var player = new TestPlayer(machine).OpenEmptyScene();
        Assert.False(Sound.musicOn);
        // Switched off, the calls still answer true but nothing is heard. The silenced hit does
        // not hold back the one after TurnEffectOn either.
        Assert.True(Sound.PlayEffect(clear) && Sound.PlayEffect_ver2(sound_brick_hit, 1));
        player.Show(new Node("Bomb").Sounding(Sounds.Bomb));
        player.Tick();
        Sound.TurnEffectOn();
        Sound.PlayEffect_ver2(sound_brick_hit);
        Assert.Equal(["sound_brick_hit"], player.Heard);
    }

    [Fact]
    public void SoundPlayersPlayOnTheirTriggerOnly()
    {
        using var player = new TestPlayer().OpenEmptyScene();
        player.Show(new Node("Pig").Pressable(null, 100, 100).Sounding(Sounds.PigHammer, SoundTrigger.Clicked));
        var called = player.Show(new Node("Heart").Sounding(Sounds.HeartGain, SoundTrigger.Call)).Get<SoundPlayer>();
        // Made inactive before any tick passes, so its sound must not start; the disabled player
        // below is the same case for the component.
        player.Show(new Node("Pooled").Sounding(Sounds.LineZap)).Active = false;
        player.Show(new Node("Finger").Sounding(Sounds.HintTap)).Get<SoundPlayer>().Enabled = false;
        // Five bombs shown in one tick are heard as one.
        for (var chained = 0; chained < 5; chained++)
            player.Show(new Node("Bomb").Sounding(Sounds.Bomb));

        player.Wait(0.5f);
        player.Click("Pig");
        called.Play();
        Assert.Equal([Sounds.Bomb, Sounds.PigHammer, Sounds.HeartGain], player.Heard);

        player.Show(new Node("Typo").Sounding("bmob"));
        Assert.Contains("bmob", Assert.Single(player.Log.Errors));
        player.Log.Errors.Clear();
    }
}
