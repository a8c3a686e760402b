namespace Velquor.Game.App;

/// <summary>Loads what the later steps and the first screens need. All of them start together, before the ordered steps.</summary>
public interface IPreparationStep
{
    Task Initialize(CancellationToken cancellationToken);
}

/// <summary>Initialisation that can wait. All of them start together, after the ordered steps.</summary>
public interface IBootstrapInitialize
{
    Task Initialize(CancellationToken cancellationToken);
}
