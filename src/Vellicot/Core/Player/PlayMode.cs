namespace Vellicot;

/// <summary>The three ways to play.</summary>
public enum PlayMode
{
    Stage,
    HundredBall,
    Classic,
}
