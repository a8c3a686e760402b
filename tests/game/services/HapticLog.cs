namespace Velquor.Game.Tests;

/// <summary>Stands for the vibration motor: keeps the name of every preset asked for.</summary>
internal sealed class HapticLog : IHapticProvider
{
    public List<string> Played { get; } = [];

    public bool SettingsVibrateState => true;

    public bool IsHapticEnable => true;

    public DriverOptions Options => new() { Overrides = builder => builder.RegisterInstance<IHapticProvider>(this) };

    public void Play(HapticType hapticType, bool forcePlay = false) => Played.Add(hapticType.ToString());

    public void SetHapticState(int state)
    {
    }
}
