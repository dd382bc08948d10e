namespace Vellicot;

// The balls that the launcher shows.
public sealed partial class Game
{
    /// <summary>Stands in the launcher for the balls of a volley that have not left yet.</summary>
    public Ball? waitingBall;

    /// <summary>The pictures of the launcher's ball and of the first preview ball.</summary>
    public Sprite? dummyBall_sprite, refelctBall_sprite;

    /// <summary>Shows a ball code and a weight on a sprite, if they have a picture.</summary>
    public static void ChangeDummyImg(int ballCode, int weight, Sprite? sprite)
    {
        if (BallCode.SpriteName(ballCode, weight) is { } picture)
            sprite?.Picture = picture;
    }
}
