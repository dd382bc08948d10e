namespace Vellicot;

/// <summary>A button of the message box: the result that it stands for, which also gives its caption.</summary>
public sealed class MessageBoxButton : Component
{
    public required MessageBox.ResultType result { get; init; }

    protected override void OnEnable() => Node.Get<Label>("Label").Text = StringManager.Instance.GetString((StringIndex)result);
}
