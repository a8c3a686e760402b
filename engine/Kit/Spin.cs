namespace Velquor.Engine;

/// <summary>Turns its node for as long as it is active, and costs nothing while it is not.</summary>
public sealed class Spin(float degreesPerSecond) : Component, IUpdatable
{
    public void Update()
    {
        var loop = FrameLoop.Current;
        Node.Rotation = (float)(loop.UnscaledTime * degreesPerSecond % 360);
        loop.RequestFrame();
    }
}
