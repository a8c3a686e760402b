namespace Velquor.Game.App;

/// <summary>One step of the ordered start-up list; the steps run one at a time.</summary>
public interface IInitialSequenceStep
{
    Task Initialize(CancellationToken cancellationToken);
}
