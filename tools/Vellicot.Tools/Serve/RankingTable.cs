namespace Vellicot.Tools;

/// <summary>The ranking server's players, and the lists it makes of them.</summary>
public sealed class RankingTable
{
    /// <summary>Places in each list.</summary>
    public const int ListLength = 100;

    public List<Entry> Players = [];

    public Entry? Find(string nickname) => Players.Find(entry => entry.NickName == nickname);

    /// <summary>Players by stage, then stars; those of one flag when it is given.</summary>
    public List<Entry> Ranked(int? flag = null) =>
        [.. Players.Where(entry => flag is null || entry.Flag == flag).OrderByDescending(entry => entry.Stage).ThenByDescending(entry => entry.Star)];

    /// <summary>One registered player.</summary>
    public sealed class Entry
    {
        public string NickName = "";
        public int Flag, Stage, Star;
        public long NickTime;
        public string Country2 = "", CSID = "";
    }
}
