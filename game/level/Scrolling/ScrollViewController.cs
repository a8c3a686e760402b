namespace Velquor.Game.Level;

/// <summary>Attached to the scroll view of the quote or of a clue list: glides it so that the selected word is in the middle.</summary>
public sealed class ScrollViewController(bool isPassphraseScroll, LevelMessenger level, WordStorage words, IClock clock)
    : Component, IStatePart, IPressHandler
{
    public const int DelayForScrollRenderRecalculation = 500;
    public const float TweenDuration = 0.3f;

    private readonly PartLifetime lifetime = new(level);
    private bool isInit;

    /// <summary>While set, no selection moves the view.</summary>
    public bool TutorialBlock { get; set; }

    private ScrollView View => (ScrollView)Node;

    public void InitStatePart()
    {
        if (isPassphraseScroll)
            lifetime.On<PassphraseWordDisplayEvent>(display => FocusAtItem(display.RectTransform));
        else
            lifetime.On<EncryptedWordDisplayEvent>(display => EncryptedWordSelect(display.IndexEncryptedWord).Forget());
    }

    public void DisposeStatePart()
    {
        lifetime.End();
        isInit = false;
        View.StopMovement();
        View.Position = 0;
    }

    public void OnPointerDown(PointerEvent pointer) => level.RaiseEvent(new ScrollPointerEvent(Active: true));

    public void OnPointerUp(PointerEvent pointer) => level.RaiseEvent(new ScrollPointerEvent(Active: false));

    protected override void OnDestroy() => lifetime.End();

    // Until the freshly built board has settled, each selection waits for it on its own.
    private async Task EncryptedWordSelect(int index)
    {
        if (!isInit)
        {
            await clock.Delay(DelayForScrollRenderRecalculation / 1000.0, lifetime.Token);
            isInit = true;
        }

        if (words.UIEncryptedWords.ElementAtOrDefault(index) is { } row)
            FocusAtItem(row.KeysRoot);
    }

    // Whether the content fits is asked every time, since the window can be resized in the middle of a level. Every clue
    // list follows the selection, those of the other stages too, to the height at which the chosen row stands.
    private void FocusAtItem(Node item)
    {
        if (TutorialBlock || View.Range <= 0 || View.IsDragging || item.Scene is null)
            return;

        var centred = DepthOf(item.WorldRect.Center.Y) - View.Height / 2;
        // The place nearest the middle that starts at the top of a row, so that in a short list the chosen row and the one
        // above it stay whole.
        View.ScrollTo(isPassphraseScroll ? centred : View.RowStartShowing(item, centred), TweenDuration);
    }

    /// <summary>How far below the top of the content a height of the canvas lies.</summary>
    private float DepthOf(float worldY) => -View.Content.WorldToLocal(new Vector2(View.Content.WorldRect.Center.X, worldY)).Y;
}
