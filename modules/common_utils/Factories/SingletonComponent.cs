namespace Velquor.Modules.Common;

/// <summary>A component that a game has one of. Others reach the one woken last through its instance container.</summary>
public abstract class SingletonComponent<T>(IInstanceContainer<T> holder) : Component
    where T : class
{
    protected override void Awake() => holder.Attach(Node.Get<T>()!);
}
