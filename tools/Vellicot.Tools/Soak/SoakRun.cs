namespace Vellicot.Tools;

/// <summary>
/// A random player on one pretended machine, who quits and starts again on the same stores now and then. The same seed
/// always makes the same moves, so that a failure plays again exactly. Moves are in <c>SoakRun.Moves.cs</c>, the
/// invariants checked after every tick in <c>SoakRun.Checks.cs</c>.
/// </summary>
/// <param name="trace">Where every move from <paramref name="traceFrom"/> on is written, if anywhere.</param>
/// <param name="firstMachine">The machine of the first run, with whatever it has stored; a new one when null.</param>
public sealed partial class SoakRun(int seed, TextWriter? trace = null, long traceFrom = 0, HeadlessMachine? firstMachine = null)
{
    private static readonly string[] Locales = ["en_US.UTF-8", "ko_KR.UTF-8", "ja_JP.UTF-8", "de_DE.UTF-8"];

    private readonly Random dice = new(seed);
    private readonly HashSet<string> screens = [];
    private readonly List<SoakFailure> failures = [];
    private HeadlessMachine machine = firstMachine ?? new();
    private MemoryRecordStore cloud = new();
    private TestPlayer? player;
    private long tick;
    private long limit;
    private long moveTick;
    private int lives;

    private World World => player!.World;

    /// <summary>Plays until the count of ticks has been reached, and reports what broke on the way.</summary>
    public SoakResult Play(long ticks)
    {
        limit = ticks;
        while (tick < limit)
        {
            moveTick = tick;
            try
            {
                if (player is null)
                    StartAgain();
                else
                    Move();
            }
            catch (InvariantBroken broken)
            {
                Fail(broken.Name, broken.Message);
            }
            catch (Exception exception)
            {
                Fail("exception", exception.ToString());
            }
        }
        player?.Dispose();
        return new SoakResult(tick, screens, failures);
    }

    /// <summary>Notes a failure, and leaves the broken world and its stores for those of a new player.</summary>
    private void Fail(string name, string message)
    {
        failures.Add(new SoakFailure(name, message, seed, tick, moveTick));
        player = null;
        (machine, cloud) = (new HeadlessMachine(), new MemoryRecordStore());
    }

    /// <summary>Starts the game on the machine's stores: through the start scenes, or straight into a mode.</summary>
    private void StartAgain()
    {
        lives++;
        player = new TestPlayer(machine, unchecked((seed * 7919) + lives));
        ResetChecks();
        if (dice.NextDouble() < 0.6)
        {
            var settings = new ServiceSettings { ConsentForm = dice.NextDouble() < 0.2, AdsOff = dice.NextDouble() < 0.1 };
            var locale = Locales[dice.Next(Locales.Length)];
            Trace($"start up ({locale}, consent form {settings.ConsentForm}, ads off {settings.AdsOff})");
            player.With(new TestDevice { Locale = locale }, games: new LocalGameServices(machine.Files, cloud, new MemoryLog()), settings: settings);
            World.Scenes.Load(GameSetup.FirstScene);
        }
        else
        {
            player.Boot();
            OpenDirectly();
        }
        Step(1);
    }

    /// <summary>Opens the lobby, or a mode as the lobby would, without the heart. Either comes only after the first run.</summary>
    private void OpenDirectly()
    {
        player!.Account.m_firstAttendance = false;
        if (World.Scenes.Has(StartUp.LobbyScene) && dice.NextDouble() < 0.5)
        {
            Trace("open the lobby");
            World.Scenes.Load(StartUp.LobbyScene);
            return;
        }
        var account = player.Account;
        var mode = (PlayMode[])[PlayMode.Stage, PlayMode.Classic, PlayMode.HundredBall];
        account._gamemode = mode[dice.Next(mode.Length)];
        var stage = dice.Next(1, account.lastclearstage + 2);
        while (stage > 1 && !HasLayout(account, stage))
            stage--;
        account.select_stagenum = stage;
        Trace($"open {account._gamemode} at stage {stage}");
        World.Scenes.Load(Game.SceneName);
    }

    private static bool HasLayout(Account account, int stage)
    {
        account.ReadFile($"{stage}");
        return account.GetMap($"{stage}") is not null;
    }

    /// <summary>Quits as the window does, or ends as a killed process would, and starts again on the same stores.</summary>
    private void Restart()
    {
        var orderly = dice.NextDouble() < 0.8;
        var newPlayer = dice.NextDouble() < 0.05;
        Trace($"restart ({(orderly ? "quit" : "killed")}{(newPlayer ? ", on a new machine" : "")})");
        if (orderly)
            World.NotifyQuit();
        CheckStoredRecord();
        player!.Dispose();
        player = null;
        if (newPlayer)
            (machine, cloud) = (new HeadlessMachine(), new MemoryRecordStore());
        StartAgain();
    }

    private void Trace(string move)
    {
        if (trace is not null && tick >= traceFrom)
            trace.WriteLine($"{tick} {World.Scenes.Name}: {move}");
    }
}
