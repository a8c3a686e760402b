/*
 * Lays one flat colour over the window and lifts it again, leaving the fading to Cover; it starts
 * hidden, and each showing sets its own colour.
 */
namespace Velquor.Game.App;

/// <summary>Plain colour that hides a change of screen, or the moment before an advert.</summary>
public sealed class FadeScreen : Cover
{
    public FadeScreen() => ForceHide();

    public Task ShowFade(CancellationToken cancellationToken = default) => Show(Theme.Paper, 0.2, cancellationToken);

    public Task ShowFadeWithColor(Color color, CancellationToken cancellationToken = default) => Show(color, 0.3, cancellationToken);

    public Task HideFade(CancellationToken cancellationToken = default) => FadeTo(0, 0.4, Ease.InSine, cancellationToken);

    /// <summary>
    /// Alpha restarts from 0, so a showing that interrupts a fade-out begins clear again.
    /// </summary>
    private Task Show(Color color, double seconds, CancellationToken cancellationToken)
    {
        (Color, Alpha) = (color.WithAlpha(1), 0);
        return FadeTo(1, seconds, Ease.OutSine, cancellationToken);
    }
}
