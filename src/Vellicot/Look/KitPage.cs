namespace Vellicot;

/// <summary>Shows the kit at work until the game has a first scene of its own.</summary>
public static class KitPage
{
    public const string SceneName = "Kit";

    public static Node Build()
    {
        SoundManager.Instance.Initialize();
        var count = 0;
        var counter = Kit.Text("Count", "0", 64).At(0, 200);
        return new Node(SceneName,
            Kit.Sky(),
            Kit.Image("Logo", "logo").At(0, 480),
            counter,
            Kit.Button("Button_Play", "ok", Theme.Primary, () => counter.Get<Label>().SetNumber(++count), 360, 120));
    }
}
