namespace Vellicot;

/// <summary>The token of a collected extra ball: it drops to the floor, waits for the first ball to land, and flies to it.</summary>
public sealed class Item_Get : Component
{
    private const float FadeSeconds = 0.2f;
    private const float ArrivalDistance = 0.01f;

    // The drop is in UI units a frame, the flights in world units a frame.
    private const float FirstDropStep = 12;
    private const float DropGrowth = 0.08f;
    private const float FlightGrowth = 0.001f;
    private const float ReturnGrowth = 0.003f;

    /// <summary>The token fades from this far outside the ball.</summary>
    private const float FadeMargin = 0.032f;

    private readonly AlphaTween m_TA = new(1, 0) { Duration = FadeSeconds, RealTime = false, Enabled = false };
    private readonly ScaleTween m_TS = new(1, 0.3f) { Duration = FadeSeconds, RealTime = false, Enabled = false };

    /// <summary>The length of this frame's step, and what a flight adds to it each frame.</summary>
    private float _anitime, _aniplustime2;

    /// <summary>Seconds spent fading.</summary>
    private float checktime;
    private Vector3 targetPosition, targetPosition2;
    private float fadeDistance;
    private bool isfirstballdown;

    /// <summary>The steps of a token's way.</summary>
    public enum Phase
    {
        Idle,
        Dropping,
        Waiting,
        Flying,
        Arrived,
        Fading,
        Finished,

        /// <summary>What the callback hears of a token that went the whole way.</summary>
        Delivered,
    }

    public Phase _state { get; private set; }

    /// <summary>Told once, as the token is removed, how far it got.</summary>
    public Action<Phase>? callback { get; set; }

    /// <summary>Readies a token from the pool.</summary>
    public void Initialize()
    {
        (_state, isfirstballdown, _aniplustime2, checktime) = (Phase.Idle, false, FlightGrowth, 0);
        m_TA.StopAt(0);
        m_TS.StopAt(0);
    }

    /// <summary>Drops to a local height.</summary>
    public void PlayAni(float targetY) =>
        (_state, _anitime, targetPosition) = (Phase.Dropping, FirstDropStep, Node.LocalPosition with { Y = targetY });

    /// <summary>Tells the token where to fly once it is down. All in world units.</summary>
    public void FirstBallDown(float x, float y, float ballRadius) =>
        (targetPosition2, fadeDistance, isfirstballdown) = (new Vector3(x, y, 0), ballRadius + FadeMargin, true);

    /// <summary>Flies to the launch point from wherever it is, as the volley is recalled. All in world units.</summary>
    public void PlayReturn(float x, float y, float ballRadius)
    {
        FirstBallDown(x, y, ballRadius);
        (_state, _anitime, _aniplustime2) = (Phase.Flying, 0, ReturnGrowth);
    }

    /// <summary>Reports to the callback and goes back to the pool.</summary>
    public void Destroy()
    {
        var report = callback;
        callback = null;
        report?.Invoke(_state);
        _state = Phase.Idle;
        ObjectPoolManager.Instance.ReleaseObject(Node);
    }

    internal static Node Build(string picture)
    {
        var token = new Item_Get();
        return Kit.Image("Token", picture).With(new PooledObject(), token.m_TA, token.m_TS, token);
    }

    protected override void OnFrame()
    {
        switch (_state)
        {
            case Phase.Dropping:
                Drop();
                break;
            case Phase.Waiting when isfirstballdown:
            case Phase.Arrived:
                _state++;
                break;
            case Phase.Flying:
                Fly();
                break;
            case Phase.Fading:
                checktime += Time.Delta;
                if (checktime > FadeSeconds)
                    _state = Phase.Finished;
                break;
            case Phase.Finished:
                _state = Phase.Delivered;
                Destroy();
                break;
        }
    }

    private void Drop() => Node.LocalPosition = Step(Node.LocalPosition, targetPosition, DropGrowth);

    private void Fly()
    {
        var position = Step(Node.Position, targetPosition2, _aniplustime2);
        Node.Position = position;
        if (Vector3.Distance(position, targetPosition2) > fadeDistance || m_TS.Enabled)
            return;
        checktime = 0;
        m_TA.Play();
        m_TS.Play();
    }

    /// <summary>One frame's move. Reaching the target ends the phase.</summary>
    private Vector3 Step(Vector3 from, Vector3 target, float growth)
    {
        _anitime += growth;
        var position = Time.Delta > 0 ? Vectors.MoveTowards(from, target, _anitime) : from;
        if (Vector3.Distance(position, target) > ArrivalDistance)
            return position;
        _anitime = 0;
        _state++;
        return target;
    }
}
