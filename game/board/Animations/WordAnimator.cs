/*
 * Moves whole words and ties that motion to the life of the level part. Waits and awaited fades
 * take the lifetime's token, so ending the part cancels them. InitStatePart has to run before the
 * sweeps, since it reads their feature flags and listens for the event that speeds them up.
 */
namespace Velquor.Game.Board;

/// <summary>The motion of whole words: an outline that takes a colour, and cells that hop one after another.</summary>
public sealed partial class WordAnimator(
    LevelMessenger level,
    GeneralInputService input,
    IForegroundUIViewHandler openViews,
    WordStorage words,
    KeyStorage keys,
    FeatureConfigProvider features,
    IHapticProvider haptics,
    CurrentStage stage,
    IClock clock) : IStatePart, IDisposable
{
    private const float HopHeight = 10;

    private readonly PartLifetime lifetime = new(level);
    private Tween? outlineFade;
    private FeatureFlagConfig featureFlags = new();

    public void InitStatePart()
    {
        featureFlags = features.GetConfigInstance();
        // Hurries only the sweep under way, as each sweep sets its own timings when it starts.
        lifetime.On<CompleteHintsAnimationEvent>(() => timings = Timings.Skipping);
    }

    public void DisposeStatePart() => Dispose();

    public void Dispose() => lifetime.End();

    /// <summary>Fades an outline in; one that is still fading jumps to its end.</summary>
    public void PlayWordAnimation(Graphic colorOutline, Color currentColor, float durationChangeColor)
    {
        // Only fades started by this method are tracked; those of PlayWordAnimationAsync are not
        // cut short here.
        outlineFade?.Complete();
        outlineFade = FadeOutline(colorOutline, currentColor, durationChangeColor);
    }

    public Task PlayWordAnimationAsync(Graphic colorOutline, Color currentColor, float durationChangeColor) =>
        FadeOutline(colorOutline, currentColor, durationChangeColor).WaitAsync(lifetime.Token);

    /// <summary>One hop of one cell.</summary>
    public void AnimationKey(Node cell, float duration) =>
        cell.Animate().OffsetTo(new Vector2(0, HopHeight), duration / 2, Ease.Linear).OffsetTo(Vector2.Zero, duration / 2, Ease.Linear);

    public async Task PlayAnimationDecodedWord(IWord word, float duration, bool blockedInput, bool enableInputAfterFinish)
    {
        if (blockedInput)
            input.SetInput(false);

        foreach (var key in word.Keys)
        {
            AnimationKey(key, duration);
            // Half a hop, so the next cell sets off as this one reaches its top: a duration of 0.4
            // starts a hop every 0.2 seconds.
            await Wait(duration / 2);
        }

        // Blocked input stays off unless the caller asked for it back.
        if (blockedInput && enableInputAfterFinish)
            input.SetInput(true);
    }

    private static Tween FadeOutline(Graphic outline, Color color, float seconds)
    {
        (outline.Active, outline.Color) = (true, color.WithAlpha(0));
        return outline.Animate().ColorTo(color, seconds, Ease.Linear);
    }

    private Task Wait(float seconds) => clock.Delay(seconds, lifetime.Token);
}
