namespace Vellicot;

/// <summary>Keeps the label on its node at a number that it watches, rolling there when the number changes.</summary>
public sealed class CountUp(Func<int> read) : Component
{
    /// <summary>The number watched; a screen may put its own view of it in place.</summary>
    public Func<int> Read { get; set; } = read;

    private const float Seconds = 0.4f;

    private Label label = null!;
    private int from;
    private int target;
    private int shown;
    private float elapsed;

    /// <summary>Shows the number at once, for a screen that counts it up itself.</summary>
    public void Show()
    {
        from = target = shown = Read();
        label.SetNumber(shown);
    }

    protected override void OnCreate() => label = Node.Get<Label>();

    protected override void OnEnable() => Show();

    protected override void OnLateFrame()
    {
        if (Read() is var value && value != target)
            (from, target, elapsed) = (shown, value, 0);
        if (shown == target)
            return;

        elapsed += Time.RealDelta;
        shown = (int)Math.Round(double.Lerp(from, target, Ease.Out.Apply(elapsed / Seconds)));
        label.SetNumber(shown);
    }
}
