namespace Vellicot.Engine;

/// <summary>A text as it was drawn: its colour, alpha included, and the colour of what stands behind it.</summary>
public readonly record struct TextOnGround(Label Label, Color Ink, Color Ground)
{
    /// <summary>The contrast between the text, as it shows over its ground, and that ground.</summary>
    public float Contrast => Color.Contrast(Ink.Over(Ground), Ground);
}
