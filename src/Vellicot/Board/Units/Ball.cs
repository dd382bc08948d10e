namespace Vellicot;

/// <summary>A ball of a volley, or a preview ball of the launcher. The stage moves it; only its recall flight is its own.</summary>
public sealed partial class Ball : Component
{
    private const float FirstRestingZ = 100;

    /// <summary>The next ball of the volley waits until this one has flown far enough; see <see cref="savedistance"/>.</summary>
    public bool checknextball;
    public float savedistance;

    /// <summary>What a slide has gained in speed.</summary>
    public float m_fAccel;

    /// <summary>The fire line, and this ball's number in it.</summary>
    public int group, group_num;
    public float WaitDeleteTime;

    public BallState State { get; set; }

    /// <summary>0 until the ball is launched.</summary>
    public float speed { get; private set; }

    /// <summary>The weight: how many balls this one stands for, and so the damage of its hits.</summary>
    public int attackPoint { get; private set; }

    /// <summary>The ball code; see <see cref="BallCode"/>.</summary>
    public int _myscale { get; private set; }

    /// <summary>Where a slide ends, in world units.</summary>
    public Vector3 targetPosition { get; set; }

    /// <summary>The local z that the ball takes when it comes to rest.</summary>
    public float m_nextmyZpos { get; set; }

    /// <summary>The pickup that the last step ended in; it does not count again in the next.</summary>
    public Item? CollidingItem { get; set; }

    public ContactMemory LastContact { get; } = new();

    public Sprite m_sprite { get; private set; } = null!;

    /// <summary>The unit direction of flight. The picture stays upright, lit from the top left whichever way it flies.</summary>
    public Vector2 Direction { get; set; }

    /// <summary>Readies a ball from the pool: at rest, and heading the way its node is turned.</summary>
    /// <param name="_isstartball">Stays invisible until <see cref="ChangeScale_Start"/>.</param>
    public void Initialize(int ballCode, int weight, bool _isstartball)
    {
        (State, speed, attackPoint) = (BallState.Waiting, 0, weight);
        ChangeScale(ballCode);
        if (_isstartball && BallCode.IsValid(ballCode))
            Node.LocalScale = Vector2.Zero;
        Direction = Node.Up;
        Node.LocalRotation = 0;
        LastContact.Begin();
        (CollidingItem, checknextball, onRecalled) = (null, false, null);
        (group, group_num) = (0, 0);
        (savedistance, m_fAccel, WaitDeleteTime, m_nextmyZpos) = (0, 0, 0, FirstRestingZ);
    }

    /// <summary>Launches the ball.</summary>
    public void SetNewSpeed(float newspeed) => (speed, State, checknextball) = (newspeed, BallState.MovingStart, true);

    /// <summary>Starts the slide of a flying or resting ball to the gathering point.</summary>
    public void SetTargetPosition(Vector3 target, float nextmyZpos)
    {
        if (State is BallState.Moving or BallState.Waiting)
            (targetPosition, State, m_fAccel, m_nextmyZpos) = (target, BallState.Sliding, 0, nextmyZpos);
    }

    public void ChangeMovingForceStop() => State = BallState.MovingForceStop;

    public void ChangeWaitDelete() => (WaitDeleteTime, State) = (0, BallState.WaitDelete);

    /// <summary>Takes a ball code and shows the ball at its size.</summary>
    public void ChangeScale(int ballCode)
    {
        _myscale = ballCode;
        if (!BallCode.IsValid(ballCode))
            return;
        m_sprite.Size = new Vector2(BallCode.Size(ballCode));
        Node.LocalScale = Vector2.One;
    }

    /// <summary>Shows a volley ball, in its skin and weight, as it leaves the launcher.</summary>
    public void ChangeScale_Start()
    {
        Node.LocalScale = Vector2.One;
        ChangeSprite(BallCode.SpriteName(_myscale, attackPoint));
    }

    /// <summary>Shows another picture; without a name the old one stays.</summary>
    public void ChangeSprite(string? name)
    {
        if (!string.IsNullOrEmpty(name))
            m_sprite.Picture = name;
    }

    /// <summary>Back to the pool.</summary>
    public void Destroy() => ObjectPoolManager_Ball.Instance.ReleaseObject(Node);

    /// <summary>Back to the pool, and no longer part of a volley.</summary>
    public void Destroy2()
    {
        State = BallState.None;
        Destroy();
    }

    internal static Node Build() => Kit.Icon("Ball", "ball_1", BallCode.Size(1)).With(new PooledObject(), new Ball());

    protected override void OnCreate() => m_sprite = Node.Get<Sprite>();
}
