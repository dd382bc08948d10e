namespace Vellicot;

/// <summary>The game's side of a platform service: placed once at start-up, and kept for the rest of the run.</summary>
public abstract class ServiceManager<T> : Component where T : ServiceManager<T>, new()
{
    public static T instance => World.Current.Get<T>();

    /// <summary>The world's one manager of this kind, placed at the top of the world if it has none yet.</summary>
    public static T Place(World world) => world.Find<T>() ?? world.Root.AddChild(new Node(typeof(T).Name)).Add(new T());

    protected override void OnCreate()
    {
        World.Provide((T)this);
        Node.KeepAcrossScenes();
    }
}
