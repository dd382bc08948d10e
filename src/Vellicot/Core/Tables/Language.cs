namespace Vellicot;

/// <summary>The columns of the "String" table, in order.</summary>
public enum Language
{
    English,
    Korean,
    Japanese,
    ChineseSimplified,
    ChineseTraditional,
    French,
    German,
    Russian,
    Thai,
    Vietnamese,
    Italian,
    Portuguese,
    Spanish,
    Indonesian,
    Count,
}
