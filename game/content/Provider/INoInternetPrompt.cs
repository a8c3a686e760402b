namespace Velquor.Game.Content;

/// <summary>Puts the player in front of the no-internet screen, for as long as the caller needs.</summary>
public interface INoInternetPrompt
{
    /// <summary>Shows the screen and reports it to analytics.</summary>
    Task<INoInternetWait> ShowAsync(PopupShowAnalyticsData analyticsData);
}

/// <summary>One showing of the no-internet screen.</summary>
public interface INoInternetWait
{
    /// <summary>Ends when the player presses retry, and leaves the screen looking busy.</summary>
    Task WaitForRetryAsync();

    Task HideAsync();
}

/// <summary>Where the player was, and which level was wanted, when the no-internet screen came up.</summary>
public sealed record PopupShowAnalyticsData(string Placement, string LevelID, int LevelIndex)
{
    public string PopupName => "no_internet";
}
