namespace Velquor.Engine;

/// <summary>The device's vibration presets.</summary>
public enum HapticType
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}

/// <summary>The device's vibration motor.</summary>
public interface IVibrator
{
    bool IsPlaying { get; }

    void Play(HapticType preset);
}
