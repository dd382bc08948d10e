namespace Vellicot;

/// <summary>How the host wants the stand-ins of the phone's services to behave, and the addresses the game opens.</summary>
public sealed record ServiceSettings
{
    /// <summary>No advertising at all, as when the server switches it off.</summary>
    public bool AdsOff { get; init; }

    /// <summary>Ask for consent with a form before advertising starts, and offer the privacy options.</summary>
    public bool ConsentForm { get; init; }

    /// <summary>The game's page in the store. Unset: the links to it do nothing.</summary>
    public string? StorePage { get; init; }

    /// <summary>The store's page of the maker's games. Unset: the more-games buttons do nothing.</summary>
    public string? MoreGamesPage { get; init; }

    /// <summary>Where the support mail goes. Unset: the mail button does nothing.</summary>
    public string? SupportMail { get; init; }

    /// <summary>The maker's page for the terms and the privacy policy, without its query.</summary>
    public string? TermsPage { get; init; }

    /// <summary>The settings of a world, or the defaults where its host gave none.</summary>
    public static ServiceSettings Of(World world) => world.Find<ServiceSettings>() ?? Default;

    private static readonly ServiceSettings Default = new();
}
