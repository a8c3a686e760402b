namespace Velquor.Game.Progression;

/// <summary>Turns a decoration clockwise for as long as it is shown.</summary>
public sealed class ObjectRotator(IClock clock, float degreesPerSecond = 1) : Component, IUpdatable
{
    public void Update()
    {
        Node.Rotation = (Node.Rotation - degreesPerSecond * clock.DeltaTime) % 360;
        FrameLoop.Current.RequestFrame();
    }
}
