namespace Velquor.Modules.Common;

/// <summary>
/// A component that a game has one of. Others reach the one woken last through <see cref="Instance"/>, or, within one
/// game of several in a process, through its instance container.
/// </summary>
public abstract class SingletonComponent<T>(IInstanceContainer<T> holder) : Component
    where T : class
{
    /// <summary>The one woken last; destroying it does not clear this.</summary>
    public static T? Instance { get; set; }

    protected override void Awake()
    {
        Instance = Node.Get<T>();
        holder.Attach(Instance!);
    }
}
