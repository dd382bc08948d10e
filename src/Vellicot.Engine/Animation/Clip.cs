namespace Vellicot.Engine;

/// <summary>A value at a time, and the shape of the way there from the key before.</summary>
public readonly record struct Key(float Time, float Value, Ease Ease = Ease.Smooth)
{
    public static implicit operator Key((float Time, float Value) key) => new(key.Time, key.Value);

    public static implicit operator Key((float Time, float Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

/// <summary>
/// A named keyframe animation of a node's descendants, which it addresses by path ("" is the node itself). It holds
/// no state, so one clip serves every copy of a template.
/// </summary>
public sealed class Clip(string name, float length)
{
    private readonly List<Track> tracks = [];

    public string Name => name;

    public float Length => length;

    public bool Loops { get; init; }

    internal IReadOnlyList<Track> Tracks => tracks;

    public Clip X(string path, params Key[] keys) => Drive(path, (node, x) => node.X = x, keys);

    public Clip Y(string path, params Key[] keys) => Drive(path, (node, y) => node.Y = y, keys);

    public Clip Scale(string path, params Key[] keys) => Drive(path, (node, scale) => node.LocalScale = new Vector2(scale), keys);

    public Clip ScaleX(string path, params Key[] keys) => Drive(path, (node, x) => node.LocalScale = node.LocalScale with { X = x }, keys);

    public Clip ScaleY(string path, params Key[] keys) => Drive(path, (node, y) => node.LocalScale = node.LocalScale with { Y = y }, keys);

    public Clip Rotation(string path, params Key[] keys) => Drive(path, (node, degrees) => node.LocalRotation = degrees, keys);

    public Clip Alpha(string path, params Key[] keys) => Drive(path, (node, alpha) => node.Alpha = alpha, keys);

    /// <summary>Keeps a node active from one time until another, or to the end, and inactive otherwise.</summary>
    public Clip Shown(string path, float from, float until = float.MaxValue) =>
        Drive(path, (node, on) => node.Active = on > 0, (-1, 0), (from, 1, Ease.Step), (until, 0, Ease.Step));

    /// <summary>Animates any value of a node.</summary>
    public Clip Drive(string path, Action<Node, float> apply, params Key[] keys)
    {
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.Second.Time < pair.First.Time))
            throw new ArgumentException($"The keys of \"{path}\" in \"{name}\" are missing or out of order.", nameof(keys));
        tracks.Add(new Track(path, apply, keys));
        return this;
    }

    /// <summary>One animated value.</summary>
    internal sealed record Track(string Path, Action<Node, float> Apply, Key[] Keys)
    {
        public float ValueAt(float time)
        {
            if (time < Keys[0].Time)
                return Keys[0].Value;
            for (var i = 1; i < Keys.Length; i++)
            {
                var (from, to) = (Keys[i - 1], Keys[i]);
                if (time < to.Time)
                    return float.Lerp(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
            }
            return Keys[^1].Value;
        }
    }
}
