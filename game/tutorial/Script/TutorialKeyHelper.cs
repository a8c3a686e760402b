namespace Velquor.Game.Tutorial;

/// <summary>Asks, once, for the prompt that explains a board which is full but not solved.</summary>
public sealed class TutorialKeyHelper
{
    private const int PromptStep = 7;

    private bool hasPrompted;

    public TutorialKeyHelper(LevelMessenger level, KeyStorage cells, TutorialAnalytics analytics, ContextDisposable lifetime)
    {
        level.Subscribe<UIKeySymbolEnterEvent>(_ =>
        {
            if (hasPrompted || !cells.Keys.All(cell => cell.IsFilledUp) || cells.Keys.All(cell => cell.IsDecoded))
                return;

            hasPrompted = true;
            level.RaiseEvent(new CallKeysNotDecodedPopUpEvent());
            analytics.SendTutorialStepEvent(PromptStep, 0);
        }).AddTo(lifetime);
    }
}
