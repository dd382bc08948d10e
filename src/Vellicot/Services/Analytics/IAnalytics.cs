namespace Vellicot;

/// <summary>Something the player did, with at most one named value.</summary>
public readonly record struct AnalyticsEvent(string Name, string? Parameter = null, string? Value = null);

/// <summary>Where the platform keeps analytics events.</summary>
public interface IAnalytics
{
    void Log(AnalyticsEvent entry);

    /// <summary>The id that the following events are filed under.</summary>
    void SetUserId(string id);

    /// <summary>The player has agreed to analytics and advertising storage, user data and personalisation.</summary>
    void GrantConsent();
}
