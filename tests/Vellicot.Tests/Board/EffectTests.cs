/*
 * Takes pooled effects from the factory, lets time run and checks how they end, restart and lay
 * out their sprites. Reuse is the main concern: an effect or digit row used before must behave
 * like a new one.
 */
namespace Vellicot.Tests;

public class EffectTests : UnitStory
{
    [Fact]
    public void EveryPooledEffectEndsByItself()
    {
        Factory.CreatePool3();
        Factory.CreatePool4();
        // One effect of each name is enough; the list is fixed before any of them is switched on.
        var effects = Player.World.Root.All<PooledEffect>().DistinctBy(effect => effect.Node.Name).ToList();
        effects.ForEach(effect => effect.Node.Active = true);
        Player.Wait(2);
        Assert.Equal(14, effects.Count);
        Assert.All(effects, effect => Assert.False(effect.Node.Active || !effect.IsAlive, effect.Node.Name));
    }

    [Fact]
    public void AnEffectReleasedEarlyRunsItsFullTimeWhenTakenAgain()
    {
        var bomb = Factory.CreateNonVisualEffect_Item("Bomb", Vector3.Zero, true, Board);
        Player.Wait(bomb.maxDuration * 0.7f);
        bomb.Destroy();
        Assert.Same(bomb, Factory.CreateNonVisualEffect_Item("Bomb", Vector3.Zero, true, Board));
        // 0.7 and 0.9 of the duration exceed it together, so time left over from the first use
        // would have ended the effect by now.
        Player.Wait(bomb.maxDuration * 0.9f);
        Assert.True(bomb.Node.Active);
    }

    [Fact]
    public void TheSweepMarkerCrossesTheBoardAndHoldsItsEndEveryTime()
    {
        // The second round gets a marker that may have been left at −460, so it must start from
        // 460 again.
        for (var use = 0; use < 2; use++)
        {
            var sweep = Factory.CreateVisualEffect("item_final_line", Vector3.Zero, true, Board);
            sweep.Stop();
            var marker = sweep.Node.Get("dummy/Ball");
            Assert.Equal(460, marker.X);
            Player.Wait(0.6f);
            Assert.Equal(-460, marker.X);
            Player.Tick(13);
            Assert.True(sweep.Node.Active);
            Player.WaitUntil(() => !sweep.Node.Active);
        }
    }

    [Theory]
    [InlineData(false, 900, 65, 200)]
    [InlineData(false, 500, 200, 200)]
    [InlineData(false, 110, 200, 50)]
    [InlineData(true, 300, 200, 57)]
    [InlineData(true, -300, 57, 200)]
    public void AWallFlareStopsShortOfTheCorner(bool topWall, float place, int top, int bottom)
    {
        // Each half of the flare is 200 long until the corner on its side is nearer than that.
        var flare = Factory.CreateNonVisualEffect_Effect("fx_wall_hit", Vector3.Zero, true, Board);
        if (topWall)
            flare.HitTopWall(place);
        else
            flare.HitRightWall(place);
        Assert.Equal((top, bottom), (flare.Node.Get<Sprite>("img_top").Height, flare.Node.Get<Sprite>("img_bottom").Height));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(40, "40")]
    [InlineData(1020, "1020")]
    [InlineData(12000, "9999")]
    public void DigitsSpellTheNumberAroundTheMiddle(int number, string spelt)
    {
        var row = Player.Show(DigitRow.Build("Points")).Get<DigitRow>();
        // Leaves three digits showing, which a shorter number must clear away.
        row.Show(888);
        row.Show(number);
        var digits = row.Node.All<Sprite>().Where(digit => digit.Node.Active).OrderBy(digit => digit.Node.X).ToList();
        // The last character of a picture's name is its digit.
        Assert.Equal(spelt, string.Concat(digits.Select(digit => digit.Picture[^1])));
        // Positions that sum to zero mean the row is centred.
        Assert.Equal(0, digits.Sum(digit => digit.Node.X));
    }
}
