namespace Velquor.Game.Content;

/// <summary>Describes a level to the advert layer.</summary>
public static class VelquorTaskMapExtension
{
    /// <param name="levelOrder">The player's level order as analytics reports it.</param>
    public static AdsShowPayload GetAdsShowPayload(this VelquorTask task, string placement, int levelOrder) =>
        new(placement, $"{task.ParentCategory.Name}/{task.Id}", task.LevelType.ToString(), levelOrder);
}
