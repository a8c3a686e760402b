namespace Velquor.Engine;

/// <summary>A box that places its children. It is invisible until it is given a colour.</summary>
public abstract class LayoutGroup(IEnumerable<Node?> children) : Box(Color.Clear, 0, children)
{
    /// <summary>May be negative.</summary>
    public float Spacing { get; set => SetLayout(ref field, value); }

    public Edges Padding { get; set => SetLayout(ref field, value); }

    /// <summary>Where the children gather when there is room to spare; one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => SetLayout(ref field, value); } = Anchor.Center;

    protected override bool IsGroup => true;

    protected Vector2 Room => Size - Padding.Size;

    protected float Gaps(int count) => Spacing * Math.Max(count - 1, 0);

    /// <summary>The top left corner of something of this size, aligned in the padded room.</summary>
    protected Vector2 Align(Vector2 size) =>
        new Vector2(Padding.Left, Padding.Top) + (Room - size) * new Vector2(Alignment.X, 1 - Alignment.Y);
}

/// <summary>The words that set up a group.</summary>
public static class GroupSyntax
{
    public static T Gap<T>(this T group, float spacing) where T : LayoutGroup => group.With(_ => group.Spacing = spacing);

    public static T Padded<T>(this T group, Edges padding) where T : LayoutGroup => group.With(_ => group.Padding = padding);

    public static T Padded<T>(this T group, float horizontal, float vertical) where T : LayoutGroup =>
        group.Padded(new Edges(horizontal, vertical));

    public static T Aligned<T>(this T group, Vector2 alignment) where T : LayoutGroup => group.With(_ => group.Alignment = alignment);
}
