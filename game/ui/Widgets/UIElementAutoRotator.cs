namespace Velquor.Game.Ui;

/// <summary>Turns its node by game time, counter-clockwise for a positive speed.</summary>
public sealed class UIElementAutoRotator(float degreesPerSecond = 300) : Component
{
    private Tween? turning;

    protected override void OnEnable() => turning = Node.Animate()
        .RotateTo(Node.Rotation + float.CopySign(360, degreesPerSecond), 360 / Math.Abs(degreesPerSecond), Ease.Linear).Loop();

    protected override void OnDisable() => turning?.Kill();
}
