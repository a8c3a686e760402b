namespace Velquor.Engine;

/// <summary>A service that is initialised once, in binding order, when its context starts.</summary>
public interface IInitializable
{
    void Initialize();
}

/// <summary>A service that is called in every frame that runs. It does not keep an idle loop awake.</summary>
public interface ITickable
{
    void Tick();
}
