namespace Velquor.Game.App;

/// <summary>The logo on paper, in front of a start or a change of language.</summary>
public sealed class LoadingScreen : Cover
{
    private const double ShowTime = 0.6;
    private const double HideTime = 0.4;

    public LoadingScreen()
    {
        Add(new WaitingLogo());
        ForceHide();
    }

    public Task Show(CancellationToken cancellationToken = default) => FadeTo(1, ShowTime, Ease.OutQuad, cancellationToken);

    public Task Hide(CancellationToken cancellationToken = default) => FadeTo(0, HideTime, Ease.OutQuad, cancellationToken);

    public void SetInteractionState(bool isOn) => Active = isOn;
}
