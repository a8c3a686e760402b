namespace Velquor.Modules.Analytics;

/// <summary>The Facebook sink, for compositions that bind it. A "value" parameter is the event's sum and must be a number.</summary>
public sealed class FacebookAnalyticsElement(IFacebookSdk facebook) : AnalyticsElement
{
    private const string ValueKey = "value";

    public override AnalyticsType AnalyticsType => AnalyticsType.Facebook;

    protected override void InternalSendEvent(EventParams eventParams) => InternalSendEvent(eventParams.EventName, eventParams.Params);

    protected override void InternalSendEvent(string eventName, Dictionary<string, object>? customParams)
    {
        if (customParams is null || !customParams.TryGetValue(ValueKey, out var value))
            facebook.LogAppEvent(eventName, null, customParams);
        else if (float.TryParse(ParameterText.WithDecimalPoint(value), CultureInfo.InvariantCulture, out var sum))
            facebook.LogAppEvent(eventName, sum, customParams.Count > 1 ? customParams : null);
    }
}
