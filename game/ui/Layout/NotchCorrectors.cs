namespace Velquor.Game.Ui;

/// <summary>What of a node gives way to a camera notch.</summary>
/// <param name="MovesDown">The whole node moves.</param>
/// <param name="LowersTop">Its top edge moves.</param>
/// <param name="Delay">Two frames after the trigger, rather than at once.</param>
public sealed record NotchCorrection(bool MovesDown = false, bool LowersTop = false, bool Delay = false)
{
    public void Shift(Node node, float down)
    {
        if (MovesDown)
            node.AnchoredPosition -= new Vector2(0, down);
        if (LowersTop)
            node.OffsetMax -= new Vector2(0, down);
    }

    /// <summary>False if the node is on no canvas to measure.</summary>
    public async Task<bool> Apply(Node node, IClock clock)
    {
        if (Delay)
            await clock.Frames(2, node.Lifetime);
        if (node.Scene is not { } canvas)
            return false;

        Shift(node, RectCorrectorUnderTheBangs.GetSafeZoneAndroidHeight(canvas));
        return true;
    }
}

/// <summary>Keeps its node clear of the notch from the moment that a board is built until the state ends.</summary>
public sealed class RectCorrectorUnderTheBangs(
    NotchCorrection correction, LevelMessenger level, IClock clock, ILogger<RectCorrectorUnderTheBangs> logger) : Component, IStatePart
{
    private IDisposable? builds;
    private bool hasCorrected;

    /// <summary>Half of what the notch and the system bars take of the window's height.</summary>
    public static float GetSafeZoneAndroidHeight(Scene canvas) => (canvas.ScreenSize.Y - canvas.SafeArea.Height) / 2;

    public void InitStatePart() => builds = Own(level.Subscribe<UIBuiltEvent>(_ => Correct().Forget()));

    public void DisposeStatePart()
    {
        builds?.Dispose();
        if (Node.IsDestroyed)
            logger.LogError("Rect transform id destroyed in object [{Name}]", Node.Name);
        else if (hasCorrected)
            correction.Shift(Node, -GetSafeZoneAndroidHeight(Node.Scene!));
    }

    private async Task Correct()
    {
        if (await correction.Apply(Node, clock))
            hasCorrected = true;
        else
            logger.LogError("Canvas in corrector is NULL in {Name}", Node.Name);
    }
}

/// <summary>Moves its node clear of the notch once, at the start.</summary>
public sealed class RectCorrectorUnderTheBangsStandalone(
    NotchCorrection correction, IClock clock, ILogger<RectCorrectorUnderTheBangsStandalone> logger) : Component
{
    protected override void Start() => Correct().Forget();

    private async Task Correct()
    {
        if (!await correction.Apply(Node, clock))
            logger.LogError("Canvas in corrector is NULL {Component}", $"{Node.Name} ({nameof(RectCorrectorUnderTheBangsStandalone)})");
    }
}
