namespace Velquor.Game.Modes;

// Which cells a copy reads and which it writes.
partial class BoosterCopyController
{
    private List<UIKey> Sources => keys.GetUniqDecodedKeysWithOpenCipherInStage(stage.StageIndex);

    public bool HasKeysForBoosterCopy() => Sources.Exists(source => TargetsOf(source).Any());

    // Lazy on purpose: writing one cell can solve a word or open a lock, and so make a later cell a target.
    private IEnumerable<UIKey> TargetsOf(UIKey source) => keys.PhraseKeys.Concat(keys.KeysByStages[stage.StageIndex]).Where(key =>
        key.Number == source.Number
        && key is { IsBlockedKey: false, LockerState.IsBusy: false, IsCipherLocked: false, IsCipherSecret: false });

    private void CopyFoundLetters()
    {
        foreach (var source in Sources)
        {
            var hasWritten = false;
            foreach (var target in TargetsOf(source))
            {
                target.ChangeSymbol(target.OriginSymbol);
                level.RaiseEvent(new KeySymbolChangedEvent(target.OriginSymbol, target, FromSave: false));
                hasWritten = true;
            }

            if (hasWritten)
                ReportIfUsedUp(source);
        }
    }

    private void ReportIfUsedUp(UIKey source)
    {
        if (!keys.AreAllKeysBlockedInStage(source.Number, stage.StageIndex))
            return;

        keys.OnAllCertainKeysBlockedInStage?.Invoke(source.OriginSymbol, source.Number, stage.StageIndex, false);
        if (keys.AreAllKeysBlocked(source.Number))
            keys.OnAllCertainKeysBlocked?.Invoke(source.OriginSymbol, source.Number, false);
    }
}
