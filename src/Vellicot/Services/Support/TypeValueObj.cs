namespace Vellicot;

/// <summary>One reward granted by support: "carat" with a reward code, or "stage" with a stage number.</summary>
public sealed record TypeValueObj(string type, int value);
