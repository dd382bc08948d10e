namespace Vellicot;

/// <summary>Lets the host answer its system while the game blocks on a call, so that the window is not taken for hung.</summary>
public interface IHostPump
{
    void KeepAnswering();
}
