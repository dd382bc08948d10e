namespace Vellicot;

/// <summary>A made-up player.</summary>
public sealed record DummyPlayerData(int ID, string Name, int Score) : TableData;

/// <summary>Made-up players with scores. It is loaded, and no screen shows it.</summary>
public sealed class DummyPlayerTable : Table<int, DummyPlayerData>
{
    protected override void CreateTableItems(BinaryReader reader, int rowCount)
    {
        for (var row = 0; row < rowCount; row++)
        {
            var player = new DummyPlayerData(reader.ReadInt32(), reader.ReadString(), reader.ReadInt32());
            AddTableItem(player.ID, player);
        }
    }
}
