using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>The switches that decide how a level is played.</summary>
public sealed class FeatureFlagConfig
{
    [JsonPropertyName("coreAutoInputEnable")] public bool CoreAutoInputEnable { get; init; }
    [JsonPropertyName("coreLevelGoalQuoteOnly")] public bool CoreLevelGoalQuoteOnly { get; init; }
    [JsonPropertyName("validationModeEnable")] public bool ValidationModeEnable { get; init; }
    [JsonPropertyName("categoryRewardEnable")] public bool CategoryRewardEnable { get; init; }
    [JsonPropertyName("mistakesValidationOn")] public bool MistakesValidationOn { get; init; }
    [JsonPropertyName("solutionNotFound")] public bool SolutionNotFound { get; init; }
    [JsonPropertyName("categoryBarEnable")] public bool CategoryBarEnable { get; init; }
    [JsonPropertyName("checkMarksEnable")] public bool CheckMarksEnable { get; init; }
    [JsonPropertyName("statisticsEnable")] public bool StatisticsEnable { get; init; }
    [JsonPropertyName("levelTimeEnable")] public bool LevelTimeEnable { get; init; }
    [JsonPropertyName("checkingSkip")] public bool CheckingSkip { get; init; }
    [JsonPropertyName("contactUsEnable")] public bool ContactUsEnable { get; init; }
    [JsonPropertyName("newTutorialEnable")] public bool NewTutorialEnable { get; init; }
}

/// <summary>The choice of letter size.</summary>
public sealed class FontConfig
{
    [JsonPropertyName("fontSizeEnable")] public bool FontSizeEnable { get; init; }
    [JsonPropertyName("fontSizeDefault")] public int FontSizeDefault { get; init; }
}

/// <summary>Vibration, and whether it starts switched on.</summary>
public sealed class HapticConfig
{
    [JsonPropertyName("enable")] public bool Enable { get; init; }
    [JsonPropertyName("defaultStateIos")] public bool DefaultStateIos { get; init; }
    [JsonPropertyName("defaultStateAndroid")] public bool DefaultStateAndroid { get; init; }
}

/// <summary>The versions below which an update is demanded or suggested.</summary>
public sealed class UpdateConfig
{
    [JsonPropertyName("updatePopupForced")] public string UpdatePopupForced { get; init; } = "";
    [JsonPropertyName("updatePopup")] public string UpdatePopup { get; init; } = "";
}

/// <summary>The countries in which the game goes by its other name.</summary>
public sealed class GameNameAndroidConfig
{
    [JsonPropertyName("alternativeGameNameCountry")] public string AlternativeGameNameCountry { get; init; } = "";
}

/// <summary>After how many seconds the tutorial may be skipped.</summary>
public sealed class TutorialSkipConfig
{
    [JsonPropertyName("tutorialSkipEnable")] public bool TutorialSkipEnable { get; init; }
    [JsonPropertyName("skipTimerStart")] public int SkipTimerStart { get; init; }
    [JsonPropertyName("skipTimerInaction")] public int SkipTimerInaction { get; init; }
}

/// <summary>Whether events go to the in-house pipeline and to the attribution service.</summary>
public sealed class AnalyticsSendConfig
{
    [JsonPropertyName("iha")] public bool IHA { get; init; }
    [JsonPropertyName("af")] public bool AF { get; init; }
}
