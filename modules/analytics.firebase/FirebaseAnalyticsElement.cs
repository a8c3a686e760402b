namespace Velquor.Modules.Analytics;

/// <summary>The Firebase sink: numbers stay numbers, everything else becomes text.</summary>
public sealed class FirebaseAnalyticsElement(IFirebaseSdk firebase) : AnalyticsElement
{
    public override AnalyticsType AnalyticsType => AnalyticsType.Firebase;

    protected override void InternalSendEvent(EventParams eventParams) => InternalSendEvent(eventParams.EventName, eventParams.Params);

    protected override void InternalSendEvent(string eventName, Dictionary<string, object>? customParams) =>
        firebase.LogEvent(eventName, [.. customParams?.Select(pair => new FirebaseParameter(pair.Key, Widen(pair.Value))) ?? []]);

    private static object Widen(object? value) => value switch
    {
        long or int or short or byte => Convert.ToInt64(value, CultureInfo.InvariantCulture),
        double or float or decimal => Convert.ToDouble(value, CultureInfo.InvariantCulture),
        null => "NULL",
        _ => ParameterText.Of(value),
    };
}

/// <summary>Binds the Firebase sink.</summary>
public sealed class FirebaseAnalyticsInstaller : Module
{
    protected override void Load(ContainerBuilder builder) => builder.Bind<FirebaseAnalyticsElement>();
}
