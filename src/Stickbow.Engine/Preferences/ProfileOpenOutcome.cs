namespace Stickbow.Engine.Preferences;

/// <summary>How the profile database came to be open.</summary>
public enum ProfileOpenOutcome
{
    /// <summary>The existing profile was sound.</summary>
    Opened,
    /// <summary>There was no profile yet (first start).</summary>
    Created,
    /// <summary>The profile was damaged; it was kept aside and the backup of the previous clean start restored.</summary>
    Restored,
    /// <summary>The profile was damaged and no usable backup existed; it was kept aside and a fresh one begun.</summary>
    StartedFresh,
    /// <summary>No file could be opened at all; values last only for this session.</summary>
    MemoryOnly,
}
