namespace Vellicot;

/// <summary>A service of which each world has one, made on first use and again after it has been destroyed.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    public static T Instance => World.Current.Find<T>() ?? Make();

    /// <summary>False for a service that ends with the scene in which it was first used.</summary>
    protected virtual bool OutlivesScenes => true;

    private static T Make()
    {
        var service = World.Current.Provide(new T());
        var node = World.Current.Root.AddChild(new Node(typeof(T).Name));
        if (service.OutlivesScenes)
            node.KeepAcrossScenes();
        return node.Add(service);
    }
}
