namespace Velquor.Game.Board;

// The hidden-cipher look of a clue cell: its number is under a lock, or masked, until a word reveals it.
partial class UIKey
{
    private Tween? cipher;
    private CipherLock? cipherLock;
    private CipherTip? cipherTip;

    public bool IsCipherLocked { get; private set; }

    public bool IsCipherSecret { get; private set; }

    /// <summary>How much room a row should keep below this cell: a revealed number's tile hangs below the cell.</summary>
    public float Overhang => HidesCipher ? CipherOverhang : 0;

    private bool HidesCipher => isNewMode && !IsPhrase;

    private Box CipherBackground => field ??= numberArea.Add(
        new Box(Theme.Wash(Theme.Action), BoardStyle.CellRadius).Stretch(new Edges(TileMargin, 8, TileMargin, -2)).Hidden())
        .With(background => background.SiblingIndex = 0);

    public void PresetCipher(bool isCipherLocked, bool isCipherSecret)
    {
        (IsCipherLocked, IsCipherSecret) = (isCipherLocked, isCipherSecret);
        if (HidesCipher)
            ShowCipher(isPreset: true);
    }

    /// <param name="immediate">Shows the new state at once, without the animation and its sound: for a level being restored.</param>
    public void SetCipherLocked(bool value, bool immediate = false)
    {
        IsCipherLocked = value;
        ChangeCipher(immediate);
    }

    /// <inheritdoc cref="SetCipherLocked" />
    public void SetCipherSecret(bool value, bool immediate = false)
    {
        IsCipherSecret = value;
        ChangeCipher(immediate);
    }

    private void ChangeCipher(bool immediate)
    {
        if (!immediate)
        {
            AnimateCipher();
            return;
        }

        if (!HidesCipher)
            return;

        cipher?.Complete();
        ShowCipher(isPreset: true);
        if (IsCipherLocked)
            return;

        cipherLock?.Active = false;
        number.Alpha = 1;
    }

    private void AnimateCipher()
    {
        if (!HidesCipher)
            return;

        cipher?.Complete();
        ShowCipher(isPreset: false);
        cipher = this.Animate();
        if (IsCipherLocked)
        {
            cipher.On(CipherBackground).FadeTo(0, AnimDuration).On(number).FadeTo(0, AnimDuration);
        }
        else if (cipherLock is { Active: true } broken)
        {
            AnnounceUnlock();
            broken.Break(cipher).On(CipherBackground).FadeTo(1, AnimDuration).With().On(number).FadeTo(1, AnimDuration)
                .Call(() => broken.Active = false);
        }
        else
        {
            CipherBackground.Alpha = 1;
        }
    }

    private void ShowCipher(bool isPreset)
    {
        if (IsCipherLocked)
        {
            (cipherLock ??= numberArea.Add(new CipherLock())).Close();
            CipherBackground.Active = false;
            return;
        }

        // A number that was under the lock fades in as the lock breaks; a masked one, already in place, turns into the number at once.
        var isBehindLock = cipherLock is { Active: true } && !number.Active;
        (CipherBackground.Active, CipherBackground.Alpha) = (IsBlockedKey, isPreset ? 1 : 0);
        (number.Active, number.Alpha) = (true, isBehindLock && !isPreset ? 0 : 1);
        if (!IsCipherSecret)
        {
            ShowNumber();
            return;
        }

        (cipherLock ??= numberArea.Add(new CipherLock())).Close();
        (number.Text, number.Color, number.Alpha) = (GameConstants.UnknownSymbolText, BoardStyle.CipherTile, 0);
    }

    private void ShowCipherTip()
    {
        if (!isNewMode)
            return;

        if (cipherTip is null)
        {
            cipherTip = Add(services.Context.Create<CipherTip>());
            services.Stages.Value.OnHideCipherTips += cipherTip.HideTip;
        }

        cipherTip.ShowTip();
    }
}
