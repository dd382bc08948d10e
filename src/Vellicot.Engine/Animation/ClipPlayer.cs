namespace Vellicot.Engine;

/// <summary>
/// Plays one of its clips at a time on its node. A clip holds its last pose when it ends, and jumps there when it is
/// cut short, so that nothing is left half faded. On an inactive node nothing plays.
/// </summary>
public sealed class ClipPlayer(params Clip[] clips) : Component
{
    private readonly Node[]?[] targets = new Node[clips.Length][];
    private Queue<string>? queued;
    private int playing = -1;

    /// <summary>A clip has run to its end.</summary>
    public event Action<string>? Finished;

    /// <summary>Keeps running while the game is paused.</summary>
    public bool RealTime { get; init; }

    /// <summary>Plays the first clip each time the node is shown.</summary>
    public bool PlaysOnEnable { get; init; }

    public IReadOnlyList<Clip> Clips => clips;

    /// <summary>Seconds into the clip that is playing or was played last.</summary>
    public float Position { get; private set; }

    /// <summary>Rate of the playing clip: 0 holds it, and it still counts as playing; -1 runs it back.</summary>
    public float Speed { get; set; } = 1;

    public bool IsPlaying() => playing >= 0;

    public bool IsPlaying(string name) => playing >= 0 && clips[playing].Name == name;

    public float LengthOf(string name) => clips[IndexOf(name)].Length;

    /// <summary>Plays a clip from its start, also when it is playing already.</summary>
    public void Play(string name) => Begin(IndexOf(name), speed: 1);

    /// <summary>Plays a clip from its end back to its start.</summary>
    public void PlayBackward(string name) => Begin(IndexOf(name), speed: -1);

    /// <summary>Plays a clip after those that are playing or queued; at once when there are none.</summary>
    public void PlayQueued(string name)
    {
        if (IsPlaying())
            (queued ??= []).Enqueue(name);
        else
            Play(name);
    }

    public void Stop()
    {
        queued?.Clear();
        if (IsPlaying())
            Finish();
    }

    // Looked up now, so that a clip with a wrong path fails as soon as its template is built.
    protected override void OnCreate()
    {
        for (var i = 0; i < clips.Length; i++)
            Targets(i);
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Begin(0, speed: 1);
    }

    protected override void OnDisable() => Stop();

    protected internal override void OnLateFrame()
    {
        if (!IsPlaying() || Speed == 0)
            return;

        var clip = clips[playing];
        var position = Position + (RealTime ? Time.RealDelta : Time.Delta) * Speed;
        if (clip.Loops)
        {
            Pose(playing, (position + clip.Length) % clip.Length);
        }
        else if (Speed > 0 ? position < clip.Length : position > 0)
        {
            Pose(playing, position);
        }
        else
        {
            Finish();
            if (queued is not null && queued.TryDequeue(out var next))
                Launch(IndexOf(next), speed: 1);
            Finished?.Invoke(clip.Name);
        }
    }

    private void Begin(int index, float speed)
    {
        if (!IsRunning)
            return;
        queued?.Clear();
        if (IsPlaying() && playing != index)
            Finish();
        Launch(index, speed);
    }

    private void Launch(int index, float speed)
    {
        (playing, Speed) = (index, speed);
        Pose(index, speed < 0 ? clips[index].Length : 0);
    }

    private void Finish()
    {
        var index = playing;
        playing = -1;
        Pose(index, Speed < 0 ? 0 : clips[index].Length);
    }

    private void Pose(int index, float position)
    {
        Position = position;
        var nodes = Targets(index);
        for (var i = 0; i < nodes.Length; i++)
        {
            var track = clips[index].Tracks[i];
            track.Apply(nodes[i], track.ValueAt(position));
        }
    }

    private Node[] Targets(int index) => targets[index] ??= [.. clips[index].Tracks.Select(track => Node.Get(track.Path))];

    private int IndexOf(string name)
    {
        for (var i = 0; i < clips.Length; i++)
        {
            if (clips[i].Name == name)
                return i;
        }
        throw new ArgumentException($"\"{Node.Path}\" has no clip \"{name}\".", nameof(name));
    }
}
