namespace Velquor.Game.Ui;

/// <summary>Short vibrations, and the player's setting for them.</summary>
public interface IHapticProvider
{
    bool SettingsVibrateState { get; }

    /// <summary>The remote configuration allows vibration at all.</summary>
    bool IsHapticEnable { get; }

    /// <summary>Unless forced, a call that comes while the device is vibrating is dropped.</summary>
    void Play(HapticType hapticType, bool forcePlay = false);

    /// <param name="state">0 for off, 1 for on.</param>
    void SetHapticState(int state);
}
