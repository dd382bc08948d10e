namespace Vellicot;

/// <summary>Loads each resource once and keeps it for the run. A miss is remembered too.</summary>
public static class ResourceManager
{
    /// <summary>The template, sound, text or bytes at a path; null when there is nothing of that kind.</summary>
    public static T? Load<T>(string filePath, string fileName) where T : class
    {
        var world = World.Current;
        var resources = world.Find<Cache>() ?? world.Provide(new Cache());
        var path = $"{filePath}/{fileName}";
        if (!resources.TryGetValue(path, out var asset))
            resources[path] = asset = world.Resources.Load<T>(path);
        return asset as T;
    }

    private sealed class Cache : Dictionary<string, object?>;
}
