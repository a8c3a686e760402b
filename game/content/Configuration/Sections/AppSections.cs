using System.Text.Json.Serialization;

namespace Velquor.Game.Content;

/// <summary>The switches that decide how a level is played.</summary>
public sealed class FeatureFlagConfig
{
    [JsonPropertyName("coreAutoInputEnable")] public bool CoreAutoInputEnable { get; set; }
    [JsonPropertyName("coreLevelGoalQuoteOnly")] public bool CoreLevelGoalQuoteOnly { get; set; }
    [JsonPropertyName("validationModeEnable")] public bool ValidationModeEnable { get; set; }
    [JsonPropertyName("categoryRewardEnable")] public bool CategoryRewardEnable { get; set; }
    [JsonPropertyName("mistakesValidationOn")] public bool MistakesValidationOn { get; set; }
    [JsonPropertyName("solutionNotFound")] public bool SolutionNotFound { get; set; }
    [JsonPropertyName("categoryBarEnable")] public bool CategoryBarEnable { get; set; }
    [JsonPropertyName("checkMarksEnable")] public bool CheckMarksEnable { get; set; }
    [JsonPropertyName("statisticsEnable")] public bool StatisticsEnable { get; set; }
    [JsonPropertyName("levelTimeEnable")] public bool LevelTimeEnable { get; set; }
    [JsonPropertyName("checkingSkip")] public bool CheckingSkip { get; set; }
    [JsonPropertyName("contactUsEnable")] public bool ContactUsEnable { get; set; }
    [JsonPropertyName("newTutorialEnable")] public bool NewTutorialEnable { get; set; }
}

/// <summary>The choice of letter size.</summary>
public sealed class FontConfig
{
    [JsonPropertyName("fontSizeEnable")] public bool FontSizeEnable { get; set; }
    [JsonPropertyName("fontSizeDefault")] public int FontSizeDefault { get; set; }
}

/// <summary>Vibration, and whether it starts switched on.</summary>
public sealed class HapticConfig
{
    [JsonPropertyName("enable")] public bool Enable { get; set; }
    [JsonPropertyName("defaultStateIos")] public bool DefaultStateIos { get; set; }
    [JsonPropertyName("defaultStateAndroid")] public bool DefaultStateAndroid { get; set; }
}

/// <summary>The versions below which an update is demanded or suggested.</summary>
public sealed class UpdateConfig
{
    [JsonPropertyName("updatePopupForced")] public string UpdatePopupForced { get; set; } = "";
    [JsonPropertyName("updatePopup")] public string UpdatePopup { get; set; } = "";
}

/// <summary>The countries in which the game goes by its other name.</summary>
public sealed class GameNameAndroidConfig
{
    [JsonPropertyName("alternativeGameNameCountry")] public string AlternativeGameNameCountry { get; set; } = "";
}

/// <summary>After how many seconds the tutorial may be skipped.</summary>
public sealed class TutorialSkipConfig
{
    [JsonPropertyName("tutorialSkipEnable")] public bool TutorialSkipEnable { get; set; }
    [JsonPropertyName("skipTimerStart")] public int SkipTimerStart { get; set; }
    [JsonPropertyName("skipTimerInaction")] public int SkipTimerInaction { get; set; }
}

/// <summary>Whether events go to the in-house pipeline and to the attribution service.</summary>
public sealed class AnalyticsSendConfig
{
    [JsonPropertyName("iha")] public bool IHA { get; set; }
    [JsonPropertyName("af")] public bool AF { get; set; }
}
