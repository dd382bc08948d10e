namespace Vellicot;

/// <summary>
/// Game services on a computer: the saved game is a record in a store, typically a folder that a sync service carries
/// between machines. The player counts as signed in. Answers wait for the next <see cref="Deliver"/>.
/// </summary>
public sealed class FolderGameServices(IRecordStore folder) : IGameServices
{
    private readonly Queue<Action> answers = [];

    public bool IsSignedIn => true;

    public void SignIn(Action<bool> done) => answers.Enqueue(() => done(true));

    public void ReadSavedGame(string name, Action<CloudRead> done)
    {
        CloudRead read;
        try
        {
            read = new CloudRead(false, folder.Read(name));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            read = CloudRead.Failure;
        }
        answers.Enqueue(() => done(read));
    }

    public void WriteSavedGame(string name, byte[] bytes, Action<bool> done)
    {
        bool written;
        try
        {
            folder.Write(name, bytes);
            written = true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            written = false;
        }
        answers.Enqueue(() => done(written));
    }

    public void Deliver()
    {
        for (var count = answers.Count; count > 0; count--)
            answers.Dequeue()();
    }
}
