namespace Velquor.Game.Tutorial;

/// <summary>Keeps its node exactly over another, wherever layout puts that.</summary>
public sealed class AssignmentPassphraseTutorial(Node target) : Component, IUpdatable
{
    public void Update()
    {
        target.ForceLayout();
        Node.SizeDelta = target.WorldRect.Size;
        Node.WorldPosition = target.WorldRect.Center;
    }
}
