namespace Platform.Services;

/// <summary>Whether the user has answered the consent question (the consent platform's stored choice).</summary>
public interface IConsentState
{
    bool IsConsentSet { get; }
}

/// <summary>The offline consent state: unanswered until the game's own dialog (or a test) records a choice.</summary>
public sealed class LocalConsentState : IConsentState
{
    public bool IsConsentSet { get; set; }
}
