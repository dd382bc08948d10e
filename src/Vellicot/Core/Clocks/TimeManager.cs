namespace Vellicot;

/// <summary>Owns the time scale: nested pauses, and the fast-forward of a long volley. While paused the scale stays 0.</summary>
public sealed class TimeManager : Singleton<TimeManager>
{
    private const float FastForwardScale = 1.5f;
    private const float FastForwardSkySpeed = 3;

    private int pauseCount;

    public bool IsPaused() => pauseCount > 0;

    public void Pause()
    {
        pauseCount++;
        Time.Scale = 0;
    }

    /// <summary>Leaves one level of pause. After the last, time runs at normal speed even if fast-forward was on.</summary>
    public void Resume()
    {
        pauseCount = Math.Max(pauseCount - 1, 0);
        RunAt(1);
    }

    /// <summary>Drops all levels of pause.</summary>
    public void Reset()
    {
        if (!IsPaused())
            return;
        pauseCount = 0;
        RunAt(1);
    }

    public void AccelStart()
    {
        Account.Instance._StreamBG_Accel = FastForwardSkySpeed;
        RunAt(FastForwardScale);
    }

    public void AccelEnd()
    {
        Account.Instance._StreamBG_Accel = 1;
        RunAt(1);
    }

    private void RunAt(float scale)
    {
        if (!IsPaused())
            Time.Scale = scale;
    }
}
