namespace Vellicot.Engine;

/// <summary>
/// The pointer and the keys as the game sees them. The host reports events as they come; they wait in a queue and
/// at most one press, release or back key is taken each tick, so that the quickest tap is still seen as both.
/// </summary>
public sealed class Input
{
    private readonly Queue<Event> queue = [];
    private readonly PointerRouter router;

    internal Input(World world) => router = new PointerRouter(world);

    private enum Kind
    {
        Move,
        Press,
        Release,
        Wheel,
        Back,
        Text,
        Composition,
        Key,
    }

    /// <summary>Where the pointer is, in UI units. While held it may lie outside the screen.</summary>
    public Vector2 Pointer { get; private set; }

    public bool IsHeld { get; private set; }

    /// <summary>The back key went down in this tick.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Takes this tick's back key for the caller, so that the steps after it see none. False when there was none.</summary>
    public bool TakeBack()
    {
        var pressed = BackPressed;
        BackPressed = false;
        return pressed;
    }

    /// <summary>What typing goes to. While there is one, the host keeps its text input and the IME switched on.</summary>
    public ITextTarget? Focus { get; set; }

    /// <summary>Events are still waiting for a tick.</summary>
    public bool IsBusy => queue.Count > 0;

    public void Move(Vector2 point) => queue.Enqueue(new Event(Kind.Move, point));

    public void Press(Vector2 point) => queue.Enqueue(new Event(Kind.Press, point));

    public void Release(Vector2 point) => queue.Enqueue(new Event(Kind.Release, point));

    /// <summary>The wheel turned by some notches; away from the player is positive.</summary>
    public void Wheel(Vector2 point, float notches) => queue.Enqueue(new Event(Kind.Wheel, point, notches));

    public void Back() => queue.Enqueue(new Event(Kind.Back));

    public void Type(string text) => queue.Enqueue(new Event(Kind.Text, Text: text));

    /// <summary>The IME's unfinished text changed; empty when there is none.</summary>
    public void Compose(string text) => queue.Enqueue(new Event(Kind.Composition, Text: text));

    public void Key(EditKey key) => queue.Enqueue(new Event(Kind.Key, Key: key));

    /// <summary>The hit area that a press at a point would reach, or null.</summary>
    public HitArea? HitAreaAt(Vector2 point) => router.Pick(point);

    /// <summary>Ends a held press without a release or a click, and forgets what is queued.</summary>
    internal void CancelPress()
    {
        queue.Clear();
        IsHeld = false;
        router.Cancel();
    }

    internal void Dispatch()
    {
        BackPressed = false;
        var moved = false;
        while (queue.TryPeek(out var next))
        {
            // The frame steps get to see the last point of a drag before its release.
            if (next.Kind == Kind.Release && moved)
                break;
            Take(queue.Dequeue());
            moved |= next.Kind == Kind.Move;
            if (next.Kind is Kind.Press or Kind.Release or Kind.Back)
                break;
        }
        if (IsHeld)
            router.Hold(Pointer);
    }

    private void Take(Event next)
    {
        switch (next.Kind)
        {
            case Kind.Move:
                Pointer = next.Point;
                break;
            case Kind.Press when !IsHeld:
                (Pointer, IsHeld) = (next.Point, true);
                router.Press(Pointer);
                break;
            case Kind.Release when IsHeld:
                (Pointer, IsHeld) = (next.Point, false);
                router.Release(Pointer);
                break;
            case Kind.Wheel:
                router.Wheel(next.Point, next.Notches);
                break;
            case Kind.Back:
                BackPressed = true;
                break;
            case Kind.Text:
                Focus?.Insert(next.Text);
                break;
            case Kind.Composition:
                Focus?.Compose(next.Text);
                break;
            case Kind.Key:
                Focus?.Edit(next.Key);
                break;
        }
    }

    private readonly record struct Event(Kind Kind, Vector2 Point = default, float Notches = 0, string Text = "", EditKey Key = default);
}
