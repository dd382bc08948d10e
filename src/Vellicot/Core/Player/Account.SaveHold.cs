namespace Vellicot;

public sealed partial class Account
{
    private SaveHold? saveHold;

    /// <summary>
    /// Gathers the saves asked for until the hold is disposed, and then makes them once: a long run of changes, such
    /// as a thousand support grants, costs one write to the disk and one to the cloud instead of one each.
    /// </summary>
    public SaveHold HoldSaves() =>
        saveHold is null ? saveHold = new SaveHold(this) : throw new InvalidOperationException("The saves are held already.");

    /// <summary>True when a hold has taken the save over, to make it when it ends.</summary>
    private bool Deferred(bool cloud)
    {
        if (saveHold is null)
            return false;
        saveHold.Note(cloud);
        return true;
    }

    internal static bool DefersLocalSave() => Instance.Deferred(cloud: false);

    /// <summary>The saves asked for while it stood, made as it ends.</summary>
    public sealed class SaveHold(Account account) : IDisposable
    {
        private bool local, cloud;

        internal void Note(bool toCloud) => (local, cloud) = (true, cloud || toCloud);

        public void Dispose()
        {
            if (account.saveHold != this)
                return;
            account.saveHold = null;
            if (cloud)
                account.SaveGoogleData();
            else if (local)
                SaveDataUtility.Save();
        }
    }
}
