using System.Diagnostics.CodeAnalysis;

namespace Velquor.Engine;

/// <summary>
/// A node with collaborators and a layout. Its context constructs it and then builds it, so every field that
/// <see cref="Build"/> sets is there before the view wakes, and even if it never does.
/// </summary>
public abstract class View : Node
{
    private Context? context;

    /// <summary>The context that built the view.</summary>
    public Context Context => context ?? throw new InvalidOperationException($"{Name} has not been built yet.");

    /// <summary>What <see cref="Build"/> returned.</summary>
    protected Node Body { get; private set; } = null!;

    protected override bool IsGroup => true;

    /// <summary>The view's look. The result fills the view, and gives it its size if it has none of its own.</summary>
    protected abstract Node Build();

    /// <summary>Right after <see cref="Build"/>, active or not: the place to wire buttons.</summary>
    protected virtual void OnBuilt()
    {
    }

    /// <summary>Makes a nested view or a component, with its collaborators.</summary>
    protected T Create<[DynamicallyAccessedMembers(Construction.Read)] T>(params object[] arguments) => Context.Create<T>(arguments);

    protected override Vector2 MeasureContent(float availableWidth) => context is null ? Vector2.Zero : Body.Measure(availableWidth);

    protected override void Arrange()
    {
        if (context is not null)
            Place(Body, Vector2.Zero, Size);
    }

    /// <summary>Only the body is laid out; whatever is added later keeps its own anchors.</summary>
    private protected override bool Places(Node child) => child == Body;

    private protected override void OnJoinedScene()
    {
        if (context is null && Parent?.FindInParents<View>()?.context is { } inherited)
            Load(inherited);
    }

    internal void Load(Context owner)
    {
        if (context is not null)
            return;

        context = owner;
        Body = Build();
        Add(Body).SiblingIndex = 0;
        OnBuilt();
    }
}
