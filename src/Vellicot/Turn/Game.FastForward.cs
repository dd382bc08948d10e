namespace Vellicot;

// A volley that is still flying a while after its last ball left runs faster.
public sealed partial class Game
{
    private const float SecondsToFastForward = 3;
    private const float SecondsToRecallHint = 2;

    /// <summary>Seconds since the last ball left, while they are being counted.</summary>
    private float? acceltime;

    /// <summary>Every ball takes two steps a frame.</summary>
    public bool isballaccelon { get; private set; }

    private void StartCountToFastForward()
    {
        EndFastForward();
        acceltime = 0;
    }

    private void CountToFastForward()
    {
        acceltime += Time.Delta;
        if (acceltime is not > SecondsToFastForward)
            return;

        acceltime = null;
        if (!TimeManager.Instance.IsPaused())
            StartFastForward();
    }

    /// <summary>Shows the sign, and lets time and every ball run faster until the volley is over.</summary>
    public void StartFastForward()
    {
        acceliconobj.Active = isballaccelon = true;
        acceliconobj_alpha.Play();
        TimeManager.Instance.AccelStart();
    }

    private void EndFastForward()
    {
        acceltime = null;
        TimeManager.Instance.AccelEnd();
        if (!acceliconobj.Active || acceliconobj_alpha.IsReversed)
            return;
        acceliconobj_alpha.PlayBackward();
        After(acceliconobj_alpha.Duration, () => acceliconobj.Active = false);
    }

    /// <summary>In the first stages, a long fast-forward points the player to the recall button.</summary>
    private void OfferRecall()
    {
        if (acceliconobj.Active && IsTutorial && (_fingerobj_return_starttime += Time.Delta) > SecondsToRecallHint)
            Check_Finger_ReturnAni(true);
    }
}
