namespace Velquor.Game.Screens;

/// <summary>Runs the store's review flow. The store decides whether anything is shown, and the player hears of no failure.</summary>
public sealed class GoogleAppReviewer(IReviewManager reviews, ILogger<GoogleAppReviewer> logger)
{
    public async Task RequestReview()
    {
        try
        {
            if (await reviews.RequestReviewFlow() is { } refusal)
            {
                logger.LogError("ANDROID_REVIEW RequestReviewFlow completed with error: {Error}", refusal);
                return;
            }

            var error = await reviews.LaunchReviewFlow();
            logger.LogInformation("Launch flow operation is {Outcome}", error is null ? "successful" : "failed");
            if (error is not null)
            {
                logger.LogError("ANDROID_REVIEW LaunchReviewFlow completed with error: {Error}", error);
            }
        }
        catch (Exception)
        {
            // The store's own failure ends its flow; the player, who has been thanked already, hears nothing of it.
        }
    }
}
