namespace Velquor.Game.Daily;

/// <summary>What the older calendar's popup is opened with.</summary>
/// <param name="SeparatedDailyChallengeElements">The months that may be shown.</param>
/// <param name="CurrentMonthChallengeElement">The month shown first; none when no month has begun.</param>
/// <param name="DailyChallengeElementForAnimate">The day that was played last.</param>
public sealed record DailyChallengeViewData(
    IReadOnlyList<MonthDailyChallengeElement> SeparatedDailyChallengeElements,
    DateTime CurrentDateTime,
    MonthDailyChallengeElement? CurrentMonthChallengeElement,
    bool OpenAfterPlay,
    bool AnimateLastLevel,
    bool IsMonthCompleted,
    DailyChallengeElement? DailyChallengeElementForAnimate,
    bool IsDebugEnabled);
