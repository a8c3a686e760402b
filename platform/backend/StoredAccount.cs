namespace Velquor.Platform;

/// <summary>
/// An account's balances and completed levels; a balance that cannot be read is null. Here and below, the property names
/// are the wire's, in camel case.
/// </summary>
public sealed record StoredProgress(int? BoostChecks, int? BoostHints, List<string> Levels, List<string> LevelsRare);

/// <summary>An account's settings; a text is empty until it has been reported.</summary>
public sealed record StoredSettings(bool FeatureDifficultLevels, bool FeatureMistakesChecks, string FontSize, string Locale);

/// <summary>An account at a glance.</summary>
public sealed record StoredSummary(
    long UserId,
    string Platform,
    string Version,
    int LevelsComplete,
    int RareLevelsComplete,
    string UpdatedAt);
