namespace Velquor.Platform;

/// <summary>A desktop has no motor: each vibration is recorded, and counts as playing for as long as a phone's would.</summary>
public sealed class LocalVibrator(CallRecorder recorder, IClock clock) : IVibrator
{
    private double endTime;

    public bool IsPlaying => clock.UnscaledTime < endTime;

    public void Play(HapticType preset)
    {
        endTime = clock.UnscaledTime + (preset is HapticType.Success or HapticType.Warning or HapticType.Failure ? 0.3 : 0.05);
        recorder.Record("Vibrator", nameof(Play), CallRecorder.Arguments(("preset", preset.ToString())));
    }
}
