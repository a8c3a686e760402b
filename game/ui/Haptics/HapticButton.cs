namespace Velquor.Game.Ui;

/// <summary>Vibrates when the button that it is attached to is clicked.</summary>
public sealed class HapticButton(IHapticProvider haptics, HapticType hapticType = HapticType.RigidImpact) : Component
{
    protected override void OnEnable() => ((Button)Node).Clicked += Vibrate;

    protected override void OnDisable() => ((Button)Node).Clicked -= Vibrate;

    private void Vibrate() => haptics.Play(hapticType);
}
