namespace Vellicot;

/// <summary>A heart that rises from a button and fades, where leaving for another stage has cost one.</summary>
public static class SpendHeart
{
    private const float Seconds = 0.8f;

    /// <summary>On real time: the pause menu holds game time still.</summary>
    private static readonly Clip Rise = new Clip("SpendHeart", Seconds)
        .Y("", (0, 0), (Seconds, 120, Ease.Out))
        .Scale("", (0, 0.4f), (0.2f, 1.3f, Ease.Overshoot), (Seconds, 1))
        .Alpha("", (0, 1), (0.5f, 1), (Seconds, 0));

    /// <summary>Puts the heart over a button, and plays it.</summary>
    public static void Over(Node button)
    {
        var holder = new Node("SpendHeart_at").At(button.X, button.Y);
        button.Parent!.AddChild(holder);
        holder.AddChild(new Node("SpendHeart",
            Kit.Icon("icon", "heart", 64),
            Kit.Text("Label", "-1", 30).Shadowed().At(44, -10))
            .With(new ClipPlayer(Rise) { RealTime = true, PlaysOnEnable = true }));
    }
}
