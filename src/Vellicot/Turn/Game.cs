namespace Vellicot;

/// <summary>The stage controller: plays one visit of the "Game" scene, in any of the three modes.</summary>
public sealed partial class Game : Component
{
    public const string SceneName = "Game";

    public PlayMode _gamemode;

    /// <summary>World position of the brick container before the board has moved: where the line blasts are measured from.</summary>
    public Vector3 brickPosition;

    /// <summary>How far from the middle a ball may land, in world units.</summary>
    public const float checkvalue_1f = BoardGrid.LaunchLimit / Screen.UnitsPerWorldUnit;

    public float gameSpeed = 1;
    public int m_defaultballsize = 1;
    public int useitem_change_fireline_num = 1;
    public bool firestartball_1;
    public int fireballcount_1, fireballcounttype, firecount_1;
    public int basicBallCount;
    public bool isballaccelon;
    public int arrivedballcount, playbonusballcount, touchgroundcount, screenblockcount;
    public float downballcount = 101;
    public Vector3 before_firepos;
    public bool isresetclick, isballreturn;

    /// <summary>The controller of the open stage.</summary>
    public static Game instance => World.Current.Get<Game>();

    protected override void OnCreate()
    {
        World.Provide(this);
        _gamemode = Account.Instance._gamemode;
        brickPosition = brickContainer.Position;
    }
}
