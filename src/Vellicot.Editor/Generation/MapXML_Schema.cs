namespace Vellicot.Editor;

/// <summary>The generation parameters of one stage: how many lines, what they start at, and how many of each kind.</summary>
/// <param name="Total">The cells that the passes decide, in walk order from the top line down.</param>
public sealed record MapXML_Schema(
    int Stage,
    int LineCount,
    int StartHp,
    int StartHpBonus,
    int Blank,
    int Default,
    int Triangle,
    int Item,
    int BrickItem,
    int DefaultHpBonus,
    int DefaultFix,
    int TriangleFix,
    int Total);
