using System.Text;

namespace Vellicot.Tools;

// The words of a story that plays a stage.
public sealed partial class TestPlayer
{
    /// <summary>Longer than any volley that comes down at all.</summary>
    private const int VolleyPatience = 300 * GameTime.TicksPerSecond;
    private const float AimReach = 300;

    public Game Game => World.Get<Game>();

    public Account Account => World.Get<Account>();

    /// <summary>The game has been won or lost.</summary>
    public bool IsOver => Game.state is Game.State.GameClear or Game.State.GameOver;

    /// <summary>A player who has cleared all before a stage, and is aiming its first volley.</summary>
    /// <param name="picture">Takes the place of the stage's own layout; see <see cref="StagePicture"/>.</param>
    /// <param name="prepare">Changes the account before the stage opens.</param>
    public static TestPlayer AtStage(int stage, string? picture = null, Action<Account>? prepare = null, int seed = 1) =>
        new TestPlayer(picture is null ? null : MachineWith(stage, new StagePicture(picture).ToLayout()), seed)
            .Play(PlayMode.Stage, stage, prepare).WaitUntilAiming();

    /// <summary>A new player who is aiming the first volley of a mode.</summary>
    public static TestPlayer InMode(PlayMode mode, int seed = 1) => new TestPlayer(seed: seed).Play(mode).WaitUntilAiming();

    /// <summary>A machine on which one stage has another layout file.</summary>
    public static HeadlessMachine MachineWith(int stage, string layout) => MachineWithFile($"map/{stage}.txt", layout);

    /// <summary>A machine on which one content file, such as the score list "map/maps.txt", reads otherwise.</summary>
    public static HeadlessMachine MachineWithFile(string path, string text) =>
        new() { Content = new ReplacedFile(ContentFolder.Shipped, path, Encoding.UTF8.GetBytes(text)) };

    /// <summary>Opens a game as the lobby would, without the heart. A stored stage in progress is continued.</summary>
    public TestPlayer Play(PlayMode mode, int stage = 1, Action<Account>? prepare = null)
    {
        Boot();
        (Account._gamemode, Account.select_stagenum) = (mode, stage);
        Account.lastclearstage = Math.Max(Account.lastclearstage, stage - 1);
        prepare?.Invoke(Account);
        return Open(Game.SceneName);
    }

    /// <summary>
    /// Brings up the managers with advertising on, and waits until a rewarded card has loaded; or with advertising
    /// switched off, so that nothing offers one.
    /// </summary>
    public TestPlayer WithAdverts(bool on)
    {
        if (!on)
            With(settings: new ServiceSettings { AdsOff = true });
        Boot();
        if (on)
            WaitUntil(AdMgr.instance.CheckRewardAD);
        return this;
    }

    /// <summary>Watches the rewarded card that is up to the end of its countdown, after which it pays and closes.</summary>
    public TestPlayer WatchAdvert()
    {
        WaitUntil(() => AdMgr.instance.IsShowingCard);
        Wait(AdCardPanel.RewardSeconds);
        WaitUntil(() => !AdMgr.instance.IsShowingCard);
        return this;
    }

    /// <summary>Waits until the next shot can be aimed, or the game is over.</summary>
    public TestPlayer WaitUntilAiming()
    {
        WaitUntil(() => Game.AwaitsAim || IsOver, VolleyPatience);
        return this;
    }

    /// <summary>Waits until the next shot can be aimed or the game is over, and takes a first clear's reward on the way.</summary>
    public TestPlayer PlayOn()
    {
        WaitUntil(() => Game.AwaitsAim || IsOver || Game.isgamestage_rewardOn, VolleyPatience);
        if (!Game.isgamestage_rewardOn)
            return this;
        WaitUntil(() => IsShown("Reward/Button_x"));
        Click("Reward/Button_x");
        return WaitUntilAiming();
    }

    /// <summary>Presses on the board at some degrees left of straight up from the launcher, and keeps holding.</summary>
    public TestPlayer Aim(float degrees)
    {
        // The point aimed at may lie beside the screen, where a drag can go but no press can begin.
        World.Input.Press(Vector2.Zero);
        World.Input.Move(Game.ballContainer.UiPosition.XY() + Vector2.UnitY.Rotated(degrees) * AimReach);
        Tick(2);
        return this;
    }

    public TestPlayer LetGo()
    {
        World.Input.Release(World.Input.Pointer);
        Tick(2);
        return this;
    }

    /// <summary>Fires a volley, and returns as its first ball leaves.</summary>
    public TestPlayer Shoot(float degrees) =>
        WaitUntilAiming().Aim(degrees).LetGo().Game.ballContainer.Children.Count > 0
            ? this
            : throw new InvalidOperationException($"Nothing was fired in the state {Game.state}.");

    /// <summary>Fires a volley and waits for what comes of it.</summary>
    public TestPlayer PlayTurn(float degrees) => Shoot(degrees).WaitUntilAiming();

    /// <summary>Fires at the lowest brick, a little off each time, until the game is over.</summary>
    public TestPlayer PlayToTheEnd(int seed = 1, int maxTurns = 300)
    {
        var hand = new Random(seed);
        for (var turn = 0; !PlayOn().IsOver; turn++)
        {
            if (turn == maxTurns)
                throw new TimeoutException($"The game has not ended in {maxTurns} turns.");
            var target = Game.Bricks.Where(brick => brick.brickType.CountsForClear()).MinBy(brick => brick.Node.UiPosition.Y);
            var way = target is null ? Vector2.UnitY : (target.Node.UiPosition - Game.ballContainer.UiPosition).XY();
            Shoot(Math.Clamp(Vectors.SignedAngle(Vector2.UnitY, way) + hand.NextSingle() * 8 - 4, -80, 80));
        }
        return this;
    }

    private sealed class ReplacedFile(IContent content, string replaced, byte[] bytes) : IContent
    {
        public byte[]? Read(string path) => path == replaced ? bytes : content.Read(path);

        public IEnumerable<string> List(string folder) => content.List(folder);
    }
}
