namespace Velquor.Game.Ui;

/// <summary>Lends the no-internet screen to the level provider.</summary>
public sealed class NoInternetPrompt(IUiService ui, Lazy<AdditionalAnalytics> analytics) : INoInternetPrompt
{
    public async Task<INoInternetWait> ShowAsync(PopupShowAnalyticsData analyticsData)
    {
        var screen = await ui.ShowScreenAsync<NoInternetScreen>();

        // Each wait that puts the player in front of the screen reports it, also one that finds it up already.
        analytics.Value.SendPopupShowEvent(
            analyticsData.PopupName, analyticsData.Placement, analyticsData.LevelID, analyticsData.LevelIndex + 1);
        return new Wait(screen);
    }

    private sealed class Wait(NoInternetScreen screen) : INoInternetWait
    {
        public async Task WaitForRetryAsync()
        {
            var pressed = new TaskCompletionSource();
            void Press() => pressed.TrySetResult();

            screen.SetWaitingStatus(false);
            screen.OnRetryClick += Press;

            // Another wait for the same screen may have found the server and hidden it.
            using (screen.Lifetime.Register(Press))
                await pressed.Task;
            screen.OnRetryClick -= Press;
            screen.SetWaitingStatus(true);
        }

        public Task HideAsync() => screen.HideAsync();
    }
}
