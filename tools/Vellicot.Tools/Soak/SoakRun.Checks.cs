namespace Vellicot.Tools;

// The invariants, checked after every tick: the cheap ones each time, the walks over the world now and then and at
// every change of scene.
public sealed partial class SoakRun
{
    /// <summary>Longer than the slowest volley and the start scenes' longest wait: nothing to do for so long is a hang.</summary>
    private const int WatchdogTicks = 360 * GameTime.TicksPerSecond;

    private const int WalkEvery = 120;

    /// <summary>Ticks after a change of scene at which its nodes are counted, once it has built what it builds at first.</summary>
    private const int CountAfter = 3;

    /// <summary>How many more nodes than at its first visit a scene may hold when it opens again.</summary>
    private const int NodeSlack = 300;

    /// <summary>What the player owns that can never be fewer than none.</summary>
    private static readonly string[] CountNames =
    [
        "carats", "hearts", "last-line items", "column items", "all-damage items", "extra-ball items",
        "upgrade tickets", "piggy-bank keys", "piggy-bank carats",
    ];

    /// <summary>Nodes of the scenes and the managers when each scene opened first, by scene and mode.</summary>
    private readonly Dictionary<string, int> firstCounts = [];
    private Node? sceneRoot;
    private string sceneName = "";
    private long lastProgress;
    private long countAt = -1;

    private void ResetChecks()
    {
        firstCounts.Clear();
        (sceneRoot, sceneName, lastProgress, countAt) = (null, "", tick, -1);
    }

    /// <summary>Ticks the game, and checks the invariants after each tick.</summary>
    private void Step(int ticks)
    {
        for (var i = 0; i < ticks && tick < limit; i++)
        {
            player!.Tick();
            tick++;
            Check();
        }
    }

    private void Check()
    {
        if (player!.Log.Errors.Count > 0)
            throw new InvariantBroken("error_logged", player.Log.Errors[0]);
        if (World.Find<Account>() is { } account)
            CheckCounts("account", account.m_myjewel, account.m_heartcount, account.m_item_lastline_destroy_count,
                account.m_item_destroy_vertical_1line_count, account.m_item_alldamage_count, account.m_item_plusball_count,
                account.m_stage_upgradeballcount, account.m_pig_keycount, (int)Math.Floor(account.m_pigcount));

        if (World.Scenes.Root != sceneRoot)
            SceneChanged();
        if (tick == countAt)
            CountNodes();
        if (tick % WalkEvery == 0)
        {
            CheckPools(leftStage: false);
            CheckStoredRecord();
        }
        Watch();
    }

    private void SceneChanged()
    {
        if (sceneName == Game.SceneName)
            CheckPools(leftStage: true);
        (sceneRoot, sceneName) = (World.Scenes.Root, World.Scenes.Name);
        screens.Add(sceneName);
        Trace("the scene opens");
        lastProgress = tick;
        countAt = tick + CountAfter;
    }

    /// <summary>Notes the screens shown, and fails when for too long there was neither aim, lobby, open panel nor new scene.</summary>
    private void Watch()
    {
        var game = World.Find<Game>();
        if (game is not null)
            screens.Add($"{Game.SceneName} {game._gamemode}");
        if (World.Find<PanelManager>()?.Peek() is { isOpened: true } panel)
        {
            screens.Add(panel.Node.Name);
            lastProgress = tick;
        }
        else if (game is { AwaitsAim: true } || sceneName == StartUp.LobbyScene)
        {
            lastProgress = tick;
        }
        else if (tick - lastProgress > WatchdogTicks / 2 && sceneName != Game.SceneName && HasReachableControl())
        {
            // A screen of its own, such as the terms at the start, waits for the player.
            lastProgress = tick;
        }
        if (tick - lastProgress > WatchdogTicks)
        {
            throw new InvariantBroken("hang", $"For {WatchdogTicks / GameTime.TicksPerSecond} s in \"{sceneName}\" there was " +
                $"nothing to aim and no panel to answer (state {game?.state}, fire state {game?._GameFireState}).");
        }
    }

    private bool HasReachableControl() =>
        World.Root.All<HitArea>().Any(area => area.IsRunning && World.Input.HitAreaAt(Vector2.Transform(area.Box.Center, area.Node.ToUi)) == area);

    /// <param name="counts">In the order of <see cref="CountNames"/>.</param>
    private static void CheckCounts(string where, params ReadOnlySpan<int> counts)
    {
        for (var i = 0; i < counts.Length; i++)
        {
            if (counts[i] < 0)
                throw new InvariantBroken("negative_count", $"The {where} holds {counts[i]} {CountNames[i]}.");
        }
    }

    /// <summary>
    /// The stored record reads back whole and holds no negative count, the stage in progress is one the next start would
    /// offer, and no record has been set aside as unreadable.
    /// </summary>
    private void CheckStoredRecord()
    {
        if (machine.Records.Damaged is [var (key, _), ..])
            throw new InvariantBroken("record_damaged", $"The stored \"{key}\" could not be read back and was set aside.");
        var record = machine.Records.Read(SaveDataUtility.PlayerKey) is { } bytes ? SaveData.Read(bytes) : null;
        if (record is { IsWhole: false })
            throw new InvariantBroken("record_damaged", $"The stored record does not read back whole: {record.Damage}");
        // The next start judges the stage in progress by the stored progress, which a world just started has not read yet.
        if (machine.Records.Read(SaveDataUtility.StageKey) is { Length: > 1 } stage
            && Save_Stage.Read(stage).Damage(record?.level ?? 0) is { } damage)
            throw new InvariantBroken("stage_damaged", $"The stored stage would be set aside at the next start: {damage}");
        if (record is null)
            return;
        CheckCounts("stored record", record.jewelCounts, record.heartcount, record.item_lastline_destroy_count,
            record.item_destroy_vertical_1line_count, record.item_alldamage_count, record.item_plusball_count,
            record.stage_upgradeballcount, record.pigkeycount, (int)Math.Floor(record.pigcount));
    }

    /// <summary>
    /// Every pooled copy is alive, and either in play within the world or back in its pool (or waiting, hidden, in one
    /// of the board's containers). Once a stage has been left, every one is back.
    /// </summary>
    private void CheckPools(bool leftStage)
    {
        foreach (var pools in Pools())
        {
            foreach (var copy in pools.Instances)
            {
                var lost = !copy.IsAlive ? "was destroyed"
                    : !copy.IsInside(World.Root) ? "hangs outside the world"
                    : leftStage && (copy.Active || copy.Parent != pools.Node) ? $"is still at \"{copy.Path}\" after the stage"
                    : !copy.Active && copy.Parent != pools.Node && !IsBoardContainer(copy.Parent) ? $"waits hidden at \"{copy.Path}\""
                    : null;
                if (lost is not null)
                    throw new InvariantBroken("unit_lost", $"A pooled \"{copy.Name}\" of {pools.Name} {lost}.");
            }
        }
    }

    private IEnumerable<PoolView> Pools()
    {
        if (World.Find<ObjectPoolManager>() is { } general)
            yield return new(general, general.Instances);
        if (World.Find<ObjectPoolManager_Ball>() is { } balls)
            yield return new(balls, balls.Instances);
        if (World.Find<ObjectPoolManager_Effect>() is { } flares)
            yield return new(flares, flares.Instances);
        if (World.Find<ObjectPoolManager_Effect_Item>() is { } blasts)
            yield return new(blasts, blasts.Instances);
    }

    private static bool IsBoardContainer(Node? node) => node?.Name is "BrickContainer" or "ItemContainer" or "WallContainer";

    /// <summary>Fails when a scene opens with many more nodes than it had at its first visit in this run of the game.</summary>
    private void CountNodes()
    {
        var key = World.Find<Game>() is { } game ? $"{sceneName} {game._gamemode}" : sceneName;
        var count = World.Root.Tree().Count() - Pools().Sum(pools => pools.Instances.Sum(copy => copy.Tree().Count()));
        Trace($"{count} nodes besides the pools");
        if (!firstCounts.TryAdd(key, count) && count > firstCounts[key] + NodeSlack)
            throw new InvariantBroken("growing_nodes", $"\"{key}\" opened with {count} nodes besides the pools; at first it had {firstCounts[key]}.");
    }

    /// <summary>A pool manager with its copies, whatever kind of copies it pools.</summary>
    private readonly record struct PoolView(Component Manager, IEnumerable<Node> Instances)
    {
        public Node Node => Manager.Node;

        public string Name => Manager.GetType().Name;
    }
}
