namespace Velquor.Modules.Common;

/// <summary>When it starts, moves its node out from under whatever covers one side of the screen.</summary>
public sealed class SafeAreaPosition(SafeAreaPosition.Offset offset) : Component
{
    /// <summary>The side to keep clear of.</summary>
    public enum Offset
    {
        Top = 0,
        Bottom = 1,
        Left = 2,
        Right = 3,
    }

    protected override void Start()
    {
        var scene = Node.Scene!;
        var insets = scene.SafeInsets;
        var pixels = offset switch
        {
            Offset.Top => new Vector2(0, -insets.Top),
            Offset.Bottom => new Vector2(0, insets.Bottom),
            Offset.Left => new Vector2(insets.Left, 0),
            Offset.Right => new Vector2(-insets.Right, 0),
            _ => throw new ArgumentOutOfRangeException(nameof(offset), offset, "There is no such side."),
        };
        Node.AnchoredPosition += Vector2.Truncate(pixels) / scene.ScaleFactor;
    }
}
