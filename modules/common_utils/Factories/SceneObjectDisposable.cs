namespace Velquor.Modules.Common;

/// <summary>Destroys a piece of the scene when its owner is disposed.</summary>
public sealed class SceneObjectDisposable(Node instance) : IDisposable
{
    public void Dispose() => instance.Destroy();
}
