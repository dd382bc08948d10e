namespace Vellicot;

/// <summary>Shows a number with the digit pictures, centred on its node.</summary>
public sealed class DigitRow : Component
{
    /// <summary>From digit to digit, before any scaling of the node.</summary>
    public const float Spacing = 22;

    private static readonly string[] Pictures = [.. Enumerable.Range(0, 10).Select(digit => $"ui_intitle_stage_num_{digit}")];

    private readonly Sprite[] digits;

    private DigitRow(Sprite[] digits) => this.digits = digits;

    public Color Tint
    {
        set
        {
            foreach (var digit in digits)
                digit.Tint = value;
        }
    }

    /// <summary>A row with room for some digits, "img_1" and so on, that shows 0.</summary>
    public static Node Build(string name, int places = 4)
    {
        Node[] images = [.. Enumerable.Range(1, places).Select(place => Kit.Image($"img_{place}", Pictures[0]))];
        var row = new DigitRow([.. images.Select(image => image.Get<Sprite>())]);
        row.Show(0);
        return new Node(name, images).With(row);
    }

    /// <summary>A number that is too long for the row shows as all nines.</summary>
    public void Show(int number)
    {
        var rest = (int)Math.Clamp(number, 0, Math.Pow(10, digits.Length) - 1);
        var count = 1;
        for (var higher = rest / 10; higher > 0; higher /= 10)
            count++;

        for (var i = digits.Length - 1; i >= 0; i--)
        {
            digits[i].Node.Active = i < count;
            if (i >= count)
                continue;
            digits[i].Node.X = (i - (count - 1) / 2f) * Spacing;
            digits[i].Picture = Pictures[rest % 10];
            rest /= 10;
        }
    }
}
