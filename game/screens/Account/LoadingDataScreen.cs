namespace Velquor.Game.Screens;

/// <summary>Which screen waits behind <see cref="LoadingDataScreen"/>, and whether the wait is given up after a while.</summary>
public sealed record LoadingScreenDataContainer(UIScreen? UIScreen, bool IsErrorToDelay);

/// <summary>Names the level that a report is about.</summary>
public sealed record ReportDataContainer(string CurrentLevelID);

/// <summary>A spinner that keeps the player from doing anything while data is loaded.</summary>
public sealed class LoadingDataScreen(IClock clock) : UiScreenPayloaded<LoadingScreenDataContainer>
{
    public const double TimeToInternetError = 7;

    public override Task ShowAsync(LoadingScreenDataContainer payload, bool animate = true)
    {
        if (payload.IsErrorToDelay)
            GiveUpLaterAsync(payload.UIScreen).Forget();
        return base.ShowAsync(payload, animate);
    }

    protected override Node Build() => Kit.Popup(null, Kit.Spinner(), Kit.Note("Account.Loading")).GoesAwayByItself();

    private async Task GiveUpLaterAsync(UIScreen? waitingScreen)
    {
        await clock.DelayRealtime(TimeToInternetError, Lifetime);
        if (!UIService.IsScreenShown<LoadingDataScreen>())
            return;

        UIService.ShowScreen<LossOfConnectionPopUp, ConnectionErrorPlacement>(ConnectionErrorPlacement.LoadingData);
        waitingScreen?.Hide();
        Hide();
    }
}
