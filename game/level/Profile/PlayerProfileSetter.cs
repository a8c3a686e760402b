namespace Velquor.Game.Level;

/// <summary>The changes that features may make to the profile.</summary>
public sealed class PlayerProfileSetter(Lazy<PlayerProfile> profile, PlayerProfileTaskHandler tasks)
{
    /// <summary>A balance stops at the largest number rather than turning negative under a vast credit.</summary>
    public void AddHint(int count) =>
        profile.Value.HintsCount = (int)Math.Clamp((long)profile.Value.HintsCount + count, int.MinValue, int.MaxValue);

    /// <summary>The caller has checked the balance.</summary>
    public void SpendHint() => profile.Value.HintsCount--;

    public void ChangeQuantityMistakesCheck(int count) => profile.Value.MistakesCheckCount = count;

    public void SetTask(VelquorTask task, bool temporary, bool rare, bool daily, bool secret) =>
        tasks.SetTask(task, temporary, rare, daily, secret);

    public void ResetTemporaryLevel() => tasks.ResetTemporaryLevel();
}
