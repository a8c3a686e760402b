namespace Velquor.Game.Board;

// How a cell shows that a letter is right, wrong, finished or found out.
partial class UIKey
{
    private const float AnimEndTextSizeValue = 85;
    private const float AnimDuration = 0.4f;
    private const float AnimDelay = 0.2f;
    private const float PunchScale = 0.7f;
    private const float WrongStep = 0.5f;

    private Tween? validation;
    private Tween? pop;

    // Every cell of the number is solved, so the number has gone from all of them, and a lock that opens later brings back
    // the letter alone.
    private bool isNumberFinished;

    /// <summary>Flashes a right letter, or shakes a wrong one out again. Only validation mode has either.</summary>
    public void ShowValidationAnimation(string symbol, bool isCorrect, bool withAnimation)
    {
        if (!features.ValidationModeEnable)
            return;

        validation?.Complete();
        if (isCorrect)
        {
            ShowRight(symbol, withAnimation);
            Level.RaiseEvent(new CorrectSymbolEnteredEvent(this));
        }
        else
        {
            ShowWrong(symbol, withAnimation);
            ReportSymbol(GameConstants.UnknownSymbolText);
        }
    }

    public void KeyStorage_OnAllCertainKeysBlocked(string symbol, int keyNumber, bool fromSave)
    {
        if (keyNumber != Number)
            return;

        validation?.Complete();
        isNumberFinished = true;
        if (!fromSave)
            PopLetter(isNumberFinished: true);
        else if (!isNewMode)
            number.Active = false;
    }

    public void KeyStorage_OnAllCertainKeysBlockedInStage(string symbol, int keyNumber, int stageIndex, bool fromSave)
    {
        if (ParentWord is not IUIEncryptedWord clue || clue.WordSettings.StageIndex == stageIndex)
            KeyStorage_OnAllCertainKeysBlocked(symbol, keyNumber, fromSave);
    }

    public async Task AnimatedBlockKey()
    {
        BlockKey();
        _ = FadeTile(this.Animate());
        CheckMark.Scale = Vector2.One;
        await CheckMark.AnimateAnew().Punch(PunchScale, AnimDuration, swings: 1);
        services.Hints.AddKeyShowed(Number);
    }

    public async Task ShowErrorAnimation()
    {
        letter.Text = "";
        (Cross.Active, Cross.Color, Cross.Scale) = (true, Color.White, Vector2.One);
        await Cross.AnimateAnew().Punch(PunchScale, AnimDuration, swings: 1);
    }

    /// <summary>Takes the cross away, and the wrong letter with it.</summary>
    public async Task HideErrorAnimation()
    {
        await Cross.Animate().ColorTo(Color.Clear, AnimDelay);
        (IsDecoded, IsFilledUp, IsBlockedKey, Cross.Active) = (false, false, false, false);
        ChangeSymbol(GameConstants.UnknownSymbolText);
        if (!IsBlockedKey)
            ReportSymbol(GameConstants.UnknownSymbolText);

        RequestSymbol(GameConstants.UnknownSymbolText, fromSave: false);
    }

    private void ShowRight(string symbol, bool withAnimation)
    {
        ShowLetter(symbol);
        if (!withAnimation)
        {
            tile?.Active = false;
            return;
        }

        letter.Color = BoardStyle.Correct;
        validation = FadeTile(this.Animate()).Wait(0.5).On(letter).ColorTo(Theme.Ink, 1);
    }

    private void ShowWrong(string symbol, bool withAnimation)
    {
        IsFilledUp = false;
        if (!withAnimation)
        {
            ShowEmpty();
            return;
        }

        services.Haptics.Play(HapticType.Failure, false);
        ShowLetter(symbol);
        letter.Color = isNewMode ? EmptyColor : BoardStyle.Incorrect;
        tile?.Color = BoardStyle.WrongCipherTile;
        if (isNewMode)
            mark.Color = Theme.Wash(BoardStyle.WrongCipherTile);

        validation = this.Animate().On(letter).Wobble(15, WrongStep, swings: 10).ColorTo(letter.Color.WithAlpha(0), WrongStep)
            .OnComplete(ShowEmpty);
    }

    private Tween FadeTile(Tween tween) => tile is null ? tween : tween.On(tile).FadeTo(0, AnimDuration).Call(() => tile.Active = false);

    // The letter is scaled rather than set in a larger size, which would lay its text out anew in every frame.
    private void PopLetter(bool isNumberFinished)
    {
        pop?.Kill();
        letter.Color = BoardStyle.Correct;
        pop = this.Animate().On(letter).ScaleTo(AnimEndTextSizeValue / LetterSize, AnimDuration).Wait(AnimDelay).ScaleTo(1, AnimDuration);
        if (!isNewMode)
            pop.With().On(number).FadeTo(isNumberFinished ? 0 : 1, AnimDuration);

        if (isNumberFinished)
            pop.On(letter).ColorTo(Theme.Ink, AnimDuration);
    }
}
