using System.Globalization;

namespace Vellicot.Engine;

/// <summary>Remembers a world's layouts and numerals, so that labels which show the same share them, and their pixels too.</summary>
internal sealed class Typesetter
{
    private const int MostLayouts = 4096;
    private const int MostNumerals = 16384;

    private readonly Dictionary<TextRequest, TextLayout> layouts = [];
    private readonly Dictionary<int, string> numerals = [];

    public TextLayout LayOut(TextRequest request) => Recall(layouts, MostLayouts, request, static key => new TextLayout(key));

    public string Numeral(int number) =>
        Recall(numerals, MostNumerals, number, static key => key.ToString(CultureInfo.InvariantCulture));

    // Starting afresh when full is cheap: each label holds on to what it shows.
    private static TValue Recall<TKey, TValue>(Dictionary<TKey, TValue> known, int most, TKey key, Func<TKey, TValue> make)
        where TKey : notnull
    {
        if (known.TryGetValue(key, out var value))
            return value;
        if (known.Count == most)
            known.Clear();
        return known[key] = make(key);
    }
}
