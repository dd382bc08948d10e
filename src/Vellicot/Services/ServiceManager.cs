namespace Vellicot;

/// <summary>The game's side of a platform service: placed once at start-up, and kept for the rest of the run.</summary>
public abstract class ServiceManager<T> : Component where T : ServiceManager<T>
{
    public static T instance => World.Current.Get<T>();

    protected override void OnCreate()
    {
        World.Provide((T)this);
        Node.KeepAcrossScenes();
    }
}
