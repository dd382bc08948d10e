namespace Vellicot;

/// <summary>The best stars of one cleared stage.</summary>
public sealed record StageStar(int stagename, int clearstar)
{
    public int stagename = stagename;
    public int clearstar = clearstar;
}
