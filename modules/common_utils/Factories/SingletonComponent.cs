namespace Velquor.Modules.Common;

/// <summary>A component that a scene has one of; others reach the one woken last through <see cref="Instance"/>.</summary>
public abstract class SingletonComponent<T> : Component
    where T : class
{
    /// <summary>The one woken last; destroying it does not clear this.</summary>
    public static T? Instance { get; set; }

    protected override void Awake() => Instance = Node.Get<T>();
}
