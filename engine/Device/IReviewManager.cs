namespace Velquor.Engine;

/// <summary>The store's in-app review. Each step gives the name of its error, or null when it went well.</summary>
public interface IReviewManager
{
    Task<string?> RequestReviewFlow();

    /// <summary>Launches the flow that was requested last.</summary>
    Task<string?> LaunchReviewFlow();
}
