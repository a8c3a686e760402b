/*
 * Follows the selected cell and moves one enlarged tap zone from key to key. The feature's
 * availability is read once, in InitStatePart; after that each selection resets the old key and
 * enlarges the new one.
 */
namespace Velquor.Game.Board;

/// <summary>Keeps the enlarged tap zone on the key that the selected cell expects.</summary>
public sealed class TapZonController(Lazy<KeyManager> keys, TapZoneService tapZone, IKeyboardContext keyboard) : IStatePart
{
    public const int DefaultOrder = 1;
    public const int CurrentOrder = 2;

    private IKeyboardButton? enlarged;
    private string? previousKey;

    public void InitStatePart()
    {
        if (tapZone.IsTapZonAvailable)
            keys.Value.OnSelectedKeyChanged += OnSelectedKeyChanged;
    }

    /// <summary>
    /// Removing a handler that was never added does nothing, so this also suits levels without the
    /// feature.
    /// </summary>
    public void DisposeStatePart() => keys.Value.OnSelectedKeyChanged -= OnSelectedKeyChanged;

    public IKeyboardButton? GetKeyboardModelButton(string key) => keyboard.KeyboardModel.NormalButtons.GetValueOrDefault(key);

    private void OnSelectedKeyChanged(IKey key)
    {
        if (key.OriginSymbol == previousKey)
            return;

        previousKey = key.OriginSymbol;
        // The old key must shrink before enlarged is replaced, or its zone would stay large. If
        // neither lookup finds a key, enlarged is null and the second call does nothing.
        SetKeyButton(Vector2.One, DefaultOrder);
        enlarged = GetKeyboardModelButton(key.OriginSymbol) ?? GetKeyboardModelButton(tapZone.GetCorrectKey(key.OriginSymbol));
        SetKeyButton(tapZone.GetTapZoneScale(), CurrentOrder);
    }

    private void SetKeyButton(Vector2 scale, int order)
    {
        if (enlarged?.Interactor.TapZone is { } zone)
            (zone.Scale, zone.SortingOrder) = (scale, order);
    }
}
