namespace Velquor.Game.Ui;

/// <summary>Gives its node the width or the height of another, plus a margin, whenever that changes.</summary>
public sealed class UIElementSizeBinder(Node target, UIElementSizeBinder.SizeType sizeType, Vector2 additionalSize = default)
    : Component, IUpdatable
{
    private readonly TaskCompletionSource firstSize = new();
    private Vector2? copied;

    [Flags]
    public enum SizeType
    {
        Width = 1,
        Height = 2,
    }

    /// <summary>Ends in the first frame in which the target has a size.</summary>
    public Task OnFirstSizeChanged() => firstSize.Task.WaitAsync(Lifetime);

    public void Update()
    {
        var size = target.SizeDelta;
        if (size == copied)
            return;

        copied = size;
        if (sizeType.HasFlag(SizeType.Height))
            Node.SizeDelta = (Node.SizeDelta with { Y = size.Y }) + additionalSize;
        if (sizeType.HasFlag(SizeType.Width))
            Node.SizeDelta = (Node.SizeDelta with { X = size.X }) + additionalSize;
        if (size != Vector2.Zero)
            firstSize.TrySetResult();
    }
}
