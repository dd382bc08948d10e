namespace Vellicot.Tools;

/// <summary>The support server's state: the ids it has made, and which grants it has delivered.</summary>
public sealed class SupportTable
{
    public List<string> Ids = [];

    /// <summary>The keys of the grants delivered, kept as a list in the file and looked up at once.</summary>
    public HashSet<string> Delivered = [];

    /// <summary>One grant of the hand-edited grants file: a reward for a support id.</summary>
    public sealed class Grant
    {
        public string csName = "", type = "";
        public int value;

        /// <summary>Optional; without it a grant is known by its content and how many like it come before.</summary>
        public string? id;
    }
}
