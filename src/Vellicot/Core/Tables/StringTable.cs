/*
 * Reads each row of message box texts as an ID followed by one string per language, in the order
 * of the Language enum; Table.Load drives it and FindItem serves the rows.
 */
namespace Vellicot;

/// <summary>One text in every <see cref="Language"/>.</summary>
public sealed record StringData(StringIndex ID, IReadOnlyList<string> Texts) : TableData;

/// <summary>The texts of the message box.</summary>
public sealed class StringTable : Table<StringIndex, StringData>
{
    protected override void CreateTableItems(BinaryReader reader, int rowCount)
    {
        for (var row = 0; row < rowCount; row++)
        {
            var id = (StringIndex)reader.ReadInt32();
            var texts = new string[(int)Language.Count];
            // A row must hold exactly Count strings, or each later read starts at the wrong place.
            for (var column = 0; column < texts.Length; column++)
                texts[column] = reader.ReadString();
            AddTableItem(id, new StringData(id, texts));
        }
    }
}
