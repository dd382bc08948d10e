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

    /// <summary>This run's answer of the ranking server to the client's version: 0 none, 1 accepted, 2 too old.</summary>
    public int Connected_Server;

    /// <summary>The version check of the start-up is still running.</summary>
    public bool m_Receive_First_ConnectServer;

    /// <summary>The stage is played again straight after it ended.</summary>
    public bool m_gameplay_replay;
}
