/*
 * Creating the singleton loads both tables in OnCreate, and the Find methods then give a row by
 * key, or null where there is none.
 */
namespace Vellicot;

/// <summary>Loads the game's two data tables and keeps them.</summary>
public sealed class TableManager : Singleton<TableManager>
{
    public const string Folder = "Table";

    private readonly StringTable stringTable = new();
    private readonly DummyPlayerTable dummyPlayerTable = new();

    public StringData? FindString(StringIndex tableID) => stringTable.FindItem(tableID);

    public DummyPlayerData? FindDummyPlayer(int tableID) => dummyPlayerTable.FindItem(tableID);

    protected override void OnCreate()
    {
        // A table that fails to load keeps the rows read before the failure.
        stringTable.Load(Folder, "String");
        dummyPlayerTable.Load(Folder, "DummyPlayer");
    }
}
