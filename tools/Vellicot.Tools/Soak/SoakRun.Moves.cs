namespace Vellicot.Tools;

// The moves of the random player. Buttons are found by walking the world, so that every screen is played without a list
// of its controls; only aiming on the board goes by the stage's own names.
public sealed partial class SoakRun
{
    private const float AimReach = 300;
    private const int ReachTries = 8;

    /// <summary>What the player types into a field that has the focus: plain, Korean, an emoji, too long, and a gap.</summary>
    private static readonly string[] Typed = ["ab", "Zed7", "가나다", "🙂", "ÅÄÖ", "xxxxxxxxxxxxxxxxxxxxxxxx", " "];

    private void Move()
    {
        var aiming = World.Find<Game>() is { AwaitsAim: true } && World.Find<PanelManager>()?.Peek() is null;
        ReadOnlySpan<(double Weight, Action Move)> moves =
        [
            (0.001, Restart),
            (0.02, JumpClock),
            (0.02, LoseFocus),
            (0.05, PressBack),
            (0.06, Drag),
            (0.08, DoubleClick),
            (0.35, Click),
            (aiming ? 1.5 : 0, Aim),
            (0.15, Idle),
            (World.Input.Focus is null ? 0 : 0.3, Type),
        ];
        var total = 0.0;
        foreach (var (weight, _) in moves)
            total += weight;
        var roll = dice.NextDouble() * total;
        foreach (var (weight, move) in moves)
        {
            if ((roll -= weight) < 0)
            {
                move();
                return;
            }
        }
        Idle();
    }

    private void Click()
    {
        if (PickControl() is not { } target)
        {
            Idle();
            return;
        }
        var hold = dice.NextDouble() < 0.1 ? dice.Next(5, 60) : 0;
        Trace($"click {target.Name} at {target.Point}{(hold > 0 ? $", held {hold} ticks" : "")}");
        World.Input.Press(target.Point);
        Step(1 + hold);
        World.Input.Release(target.Point);
        Settle();
    }

    private void DoubleClick()
    {
        if (PickControl() is not { } target)
        {
            Idle();
            return;
        }
        Trace($"double click {target.Name} at {target.Point}");
        for (var i = 0; i < 2; i++)
        {
            World.Input.Press(target.Point);
            World.Input.Release(target.Point);
        }
        Settle();
    }

    /// <summary>Aims from somewhere on the board, wavers, and lets go: now and then at an angle that fires nothing.</summary>
    private void Aim()
    {
        var game = World.Get<Game>();
        var degrees = dice.NextDouble() < 0.1 ? (dice.NextSingle() * 2 - 1) * 150 : (dice.NextSingle() * 2 - 1) * 85;
        var start = new Vector2(dice.NextSingle() * 200 - 100, dice.NextSingle() * 200 - 100);
        var steps = dice.Next(1, 8);
        Trace($"aim at {degrees:0.#} degrees from {start} in {steps} steps");
        World.Input.Press(start);
        Step(1);
        var launcher = game.ballContainer.UiPosition.XY();
        var wavering = (dice.NextSingle() * 2 - 1) * 30;
        for (var i = 1; i <= steps; i++)
        {
            var turn = degrees + wavering * (steps - i) / steps;
            World.Input.Move(launcher + Vector2.UnitY.Rotated(turn) * AimReach);
            Step(1);
        }
        Step(dice.Next(0, 20));
        World.Input.Release(World.Input.Pointer);
        Settle();
    }

    /// <summary>Drags a list that is shown along its axis, slowly or as a fling; without one, drags anywhere.</summary>
    private void Drag()
    {
        var lists = World.Root.All<ScrollView>().Where(list => list.IsRunning).ToList();
        Vector2 from, to;
        if (lists.Count > 0 && dice.NextDouble() < 0.8)
        {
            var list = lists[dice.Next(lists.Count)];
            from = list.Node.UiPosition.XY();
            if (dice.NextDouble() < 0.2)
            {
                var notches = dice.Next(-4, 5);
                Trace($"turn the wheel by {notches} over {list.Node.Path}");
                World.Input.Wheel(from, notches);
                Settle();
                return;
            }
            var length = (dice.NextSingle() * 2 - 1) * 900;
            to = from + (list.Horizontal ? new Vector2(length, 0) : new Vector2(0, length));
        }
        else
        {
            (from, to) = (AnyPoint(), AnyPoint());
        }
        var ticks = dice.Next(1, 25);
        Trace($"drag from {from} to {to} in {ticks} ticks");
        World.Input.Press(from);
        Step(1);
        for (var i = 1; i <= ticks; i++)
        {
            World.Input.Move(Vector2.Lerp(from, to, (float)i / ticks));
            Step(1);
        }
        World.Input.Release(to);
        Settle();
    }

    /// <summary>Types into the field that has the focus: text, a word still being composed, or an editing key.</summary>
    private void Type()
    {
        var keys = Enum.GetValues<EditKey>();
        switch (dice.Next(3))
        {
            case 0:
                var text = Typed[dice.Next(Typed.Length)];
                Trace($"type \"{text}\"");
                World.Input.Type(text);
                break;
            case 1:
                Trace("compose a word");
                World.Input.Compose(dice.NextDouble() < 0.5 ? "ㅎ" : "");
                break;
            default:
                var key = keys[dice.Next(keys.Length)];
                Trace($"key {key}");
                World.Input.Key(key);
                break;
        }
        Settle();
    }

    private void PressBack()
    {
        Trace("back key");
        World.Input.Back();
        Settle();
    }

    /// <summary>The window loses the focus for a while, maybe in the middle of a press, and gets it back.</summary>
    private void LoseFocus()
    {
        var away = dice.Next(1, 240);
        var pressed = dice.NextDouble() < 0.3;
        Trace($"focus lost for {away} ticks{(pressed ? ", while pressing" : "")}");
        if (pressed)
        {
            World.Input.Press(AnyPoint());
            Step(1);
        }
        World.NotifyPause(true);
        Step(away);
        World.NotifyPause(false);
        Step(1);
    }

    /// <summary>The calendar jumps, as when the player changes the date or the machine sleeps: mostly on, sometimes back.</summary>
    private void JumpClock()
    {
        var seconds = dice.Next(4) switch
        {
            0 => dice.Next(1, 60),
            1 => dice.Next(60, 6 * 3600),
            2 => dice.Next(6 * 3600, 3 * 86400),
            _ => dice.Next(3 * 86400, 60 * 86400),
        };
        var span = TimeSpan.FromSeconds(dice.NextDouble() < 0.25 ? -Math.Min(seconds, 2 * 86400) : seconds);
        Trace($"clock jumps by {span}");
        machine.Clock.Advance(span);
        Step(1);
    }

    /// <summary>Waits a while. An advertisement that is shown is now and then watched to its end.</summary>
    private void Idle()
    {
        var watching = World.Find<PanelManager>()?.Peek() is AdCardPanel && dice.NextDouble() < 0.5;
        var ticks = watching ? (int)((AdCardPanel.RewardSeconds + 1) * GameTime.TicksPerSecond)
            : dice.NextDouble() < 0.1 ? dice.Next(120, 900) : dice.Next(1, 60);
        Trace($"wait {ticks} ticks{(watching ? " for the advertisement" : "")}");
        Step(ticks);
    }

    /// <summary>Ticks until the queued input has been taken, and one more.</summary>
    private void Settle()
    {
        do
            Step(1);
        while (World.Input.IsBusy && tick < limit);
        Step(1);
    }

    /// <summary>A shown, enabled hit area that a press at its middle would reach; mostly a button.</summary>
    private (string Name, Vector2 Point)? PickControl()
    {
        var areas = World.Root.All<HitArea>().Where(area => area.IsRunning).ToList();
        var buttons = areas.Where(area => area is Button).ToList();
        var pool = buttons.Count > 0 && dice.NextDouble() < 0.9 ? buttons : areas;
        for (var i = 0; i < ReachTries && pool.Count > 0; i++)
        {
            var area = pool[dice.Next(pool.Count)];
            var point = Vector2.Transform(area.Box.Center, area.Node.ToUi);
            if (World.Input.HitAreaAt(point) == area)
                return (area.Node.Path, point);
        }
        return null;
    }

    private Vector2 AnyPoint() => new((dice.NextSingle() - 0.5f) * Screen.Size.X, (dice.NextSingle() - 0.5f) * Screen.Size.Y);
}
