namespace Velquor.Modules.Common;

/// <summary>When it starts, pulls its node's anchors in to the part of the screen that nothing covers.</summary>
public sealed class SafeArea(bool top, bool bottom) : Component
{
    protected override void Start()
    {
        var scene = Node.Scene!;
        if (top)
        {
            Node.AnchorMax = scene.SafeArea.Max / scene.ScreenSize;
        }

        if (bottom)
        {
            Node.AnchorMin = scene.SafeArea.Min / scene.ScreenSize;
        }
    }
}
