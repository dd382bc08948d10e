namespace Vellicot;

/// <summary>The lists that a stage's reward comes from.</summary>
public enum RewardKind
{
    Ball,
    Carat,
    Heart,
}
