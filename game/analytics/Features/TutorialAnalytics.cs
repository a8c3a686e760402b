namespace Velquor.Game.Analytics;

/// <summary>What started the tutorial.</summary>
public enum TypeStartTutorial
{
    Install,
    Settings,
}

/// <summary>Remembers, across root states, what started the tutorial.</summary>
public sealed class StaticFields
{
    public TypeStartTutorial TutorialPlacement { get; set; }
}

/// <summary>The events of the tutorials.</summary>
public sealed class TutorialAnalytics(AnalyticsServiceProvider provider, StaticFields fields)
{
    public void SendTutorialStepEvent(int step, int timeToStep) => provider.Send("g_tutorial_step",
        ("placement", fields.TutorialPlacement.ToString()), ("step_order", step), ("sec_count", timeToStep));

    public void SendTutorialSkipEvent(int step, int timeToStep) =>
        provider.Send("g_tutorial_skip", ("step_order", step), ("sec_count", timeToStep));
}
