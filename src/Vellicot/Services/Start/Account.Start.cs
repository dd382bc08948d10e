namespace Vellicot;

// What the start scenes find out about this run, for the screens that come after them.
public sealed partial class Account
{
    /// <summary>Consent reaches analytics once analytics is ready.</summary>
    public bool m_firebase_loadgdpr_write;

    /// <summary>The machine has little memory, so only one rewarded advertisement is loaded at a time.</summary>
    public bool m_isLowMemoryDevice;

    /// <summary>The game runs with a mouse in place of a finger.</summary>
    public bool m_IsPCPlay = true;

    // The object pools of balls, bricks, tokens and hit effects exist; they are made once a run.
    public bool m_datais_created, m_datais_created2, m_datais_created3, m_datais_created4;

    /// <summary>The stage is played again straight after it ended.</summary>
    public bool m_gameplay_replay;
}
