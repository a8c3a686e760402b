/*
 * Takes the player from one stage to the next. The free button and an earned advert both raise
 * MaxOpenStageIndex, then turn the page or, if letters found here are not yet in the quote, offer
 * to transfer them. The popup's answer comes back to OnTransferChosen, which copies and turns,
 * only turns, or stays. Once the page has turned, OnPageSwitched reports pendingStartPlacement and
 * clears it together with isOnlyTurnLeft.
 */
namespace Velquor.Game.Modes;

// The ways to the next stage, and what becomes of the letters found in this one.
partial class LevelStageController
{
    public const double BoosterCopyAnimDelay = 1.2;

    private TransferPopUp Transfer => levelForm.Value.TransferPopUp;

    private bool HasLettersToTransfer => keys.HasDecodedKeysInStageNotTransferredToPhrase(CurrentStageIndex);

    public void OnNextStageButtonClick() => Pages.SetPage(MaxOpenStageIndex);

    public void OnNewWordsButtonClicked()
    {
        if (isOnlyTurnLeft)
        {
            Pages.SetNextPage();
            return;
        }

        pendingStartPlacement = AnalyticsConstants.CompleteWords;
        if (HasLettersToTransfer && hiddenCipher.IsFinalAutoFillOn)
        {
            // The free button is not kept here, because the page turns by itself once the copy has
            // been shown.
            IncrementMaxOpenStageIndex(showNewWordButton: false);
            CopyAndTurnAsync(isFree: true).Forget();
            return;
        }

        IncrementMaxOpenStageIndex(showNewWordButton: HasLettersToTransfer);
        OfferTransferOrTurn();
    }

    public void OnNewWordsButtonAdsClicked() => OpenEarlyAsync().Forget();

    public void IncrementMaxOpenStageIndex(bool showNewWordButton)
    {
        // Opens one stage beyond the current one, but not beyond the last, and does not lower the
        // limit. On stage 1 of 4 with stage 3 already open, Max(3, Min(2, 3)) leaves it at 3.
        MaxOpenStageIndex = Math.Max(MaxOpenStageIndex, Math.Min(CurrentStageIndex + 1, LastStage));
        Pages.SetMaxOpenStageIndex(MaxOpenStageIndex);
        // OnEncryptedWordDecoded turns the keyboard off when a solved stage waits for the next
        // one; opening that stage ends the wait.
        keyboard.Value.SetKeyBoardState(true);
        if (showNewWordButton)
            Panel.SetNewWordsButtonPanel(isActive: true, showTutorial: false);
        else
            Panel.SetState(isComplete: false, isNextStageOpened: true);
    }

    public void ShowTransferPopUp(int boostCount)
    {
        Transfer.Init(boostCount);
        Transfer.ShowView();
        ReportTransfer(AnalyticsConstants.Open);
    }

    private async Task OpenEarlyAsync()
    {
        // Taken before the advert, so that the check after it concerns the level in which the
        // button was pressed. Without the check, a stage could be opened after that level has
        // ended.
        var cancellation = lifetime.Token;
        pendingStartPlacement = AnalyticsConstants.WatchRw;
        Panel.OnRewardShow(true);
        var isEarned = await adverts.ShowReward(ConnectionErrorPlacement.NewWords);
        cancellation.ThrowIfCancellationRequested();
        Panel.OnRewardShow(false);
        if (!isEarned)
            return;

        // Set before the offer, because a page turn clears it again in OnPageSwitched. It stays
        // set if the popup is closed, and the free button then turns the page without asking
        // twice.
        isOnlyTurnLeft = true;
        IncrementMaxOpenStageIndex(showNewWordButton: true);
        OfferTransferOrTurn();
    }

    private void OfferTransferOrTurn()
    {
        if (HasLettersToTransfer)
            ShowTransferPopUp(copyBooster.Value.BoosterCopyCount);
        else
            Pages.SetNextPage();
    }

    private void OnTransferChosen(TransferChoice choice)
    {
        Transfer.HideView();
        switch (choice)
        {
            case TransferChoice.Transfer:
                ReportTransfer(AnalyticsConstants.TransferNow);
                TransferAsync().Forget();
                break;
            case TransferChoice.WithoutTransfer:
                ReportTransfer(AnalyticsConstants.ContinueWoTransfer);
                Pages.SetNextPage();
                break;
            default:
                ReportTransfer(AnalyticsConstants.Close);
                // Closing keeps the player on this stage although the next one is open, so the
                // next press of the free button goes straight there.
                isOnlyTurnLeft = true;
                break;
        }
    }

    private async Task TransferAsync()
    {
        var cancellation = lifetime.Token;
        // Without a booster the player is offered a video first. The count is read again
        // afterwards, as it alone tells whether there is one to spend; if it is still 0, the page
        // turns without a copy.
        if (copyBooster.Value.BoosterCopyCount <= 0)
            await copyBooster.Value.ShowRewardVideo();

        cancellation.ThrowIfCancellationRequested();
        if (copyBooster.Value.BoosterCopyCount > 0)
            await CopyAndTurnAsync(isFree: false);
        else
            Pages.SetNextPage();
    }

    private async Task CopyAndTurnAsync(bool isFree)
    {
        copyBooster.Value.UseBoosterCopy(isFree);
        // Input stays off while the copied letters are animated. The finally block turns it on
        // again even if the level ends during the delay, and the exception then skips the page
        // turn.
        eventSystem.DisableInput();
        try
        {
            await clock.Delay(BoosterCopyAnimDelay, lifetime.Token);
        }
        finally
        {
            eventSystem.EnableInput();
        }

        Pages.SetNextPage();
    }

    private void ReportTransfer(string action) => popupAnalytics.SendPopupShowEvent(
        AnalyticsConstants.TransferWords, AnalyticsConstants.GameScreen, feature: AnalyticsConstants.TransferWords, actionDone: action);
}
