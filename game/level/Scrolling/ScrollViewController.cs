namespace Velquor.Game.Level;

/// <summary>Attached to the scroll view of the quote or of a clue list: glides it so that the selected word is in the middle.</summary>
public sealed class ScrollViewController(bool isPassphraseScroll, LevelMessenger level, WordStorage words, IClock clock)
    : Component, IStatePart, IPressHandler
{
    public const int DelayForScrollRenderRecalculation = 500;
    public const float TweenDuration = 0.3f;

    private readonly PartLifetime lifetime = new(level);
    private Task? firstLayout;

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
        firstLayout = null;
        View.StopMovement();
        View.Position = 0;
    }

    public void OnPointerDown(PointerEvent pointer) => level.RaiseEvent(new ScrollPointerEvent(Active: true));

    public void OnPointerUp(PointerEvent pointer) => level.RaiseEvent(new ScrollPointerEvent(Active: false));

    protected override void OnDestroy() => lifetime.End();

    private async Task EncryptedWordSelect(int index)
    {
        await (firstLayout ??= clock.Delay(DelayForScrollRenderRecalculation / 1000.0, lifetime.Token));
        if (words.UIEncryptedWords.ElementAtOrDefault(index) is { } row)
            FocusAtItem(row.KeysRoot);
    }

    // Whether the content fits is asked every time, since the window can be resized in the middle of a level.
    private void FocusAtItem(Node item)
    {
        if (TutorialBlock || View.Range <= 0 || View.IsDragging || !item.IsWithin(View.Content))
            return;

        var centred = DepthOf(item.WorldRect.Center.Y) - View.Height / 2;
        View.ScrollTo(isPassphraseScroll ? centred : RowAlignedNear(item, centred), TweenDuration);
    }

    /// <summary>
    /// The place nearest the middle that still shows the item's row whole and starts at the top of a row, so that no
    /// row is cut at the top of the list: in a short list, the chosen row and the one above it stay whole.
    /// </summary>
    private float RowAlignedNear(Node item, float centred)
    {
        if (View.Content.Children.FirstOrDefault(row => row.Active && item.IsWithin(row)) is not { } chosen)
            return centred;

        var (top, bottom) = (DepthOf(chosen.WorldRect.Top), DepthOf(chosen.WorldRect.Bottom));
        var places = View.Content.Children.Where(row => row.Active).Select(row => DepthOf(row.WorldRect.Top)).Append(0)
            .Where(place => place >= 0 && place <= View.Range + 0.5f && place <= top + 0.5f && bottom <= place + View.Height + 0.5f)
            .ToList();
        return places.Count == 0 ? Math.Clamp(top, 0, View.Range) : Math.Min(places.MinBy(place => Math.Abs(place - centred)), View.Range);
    }

    /// <summary>How far below the top of the content a height of the canvas lies.</summary>
    private float DepthOf(float worldY) => -View.Content.WorldToLocal(new Vector2(View.Content.WorldRect.Center.X, worldY)).Y;
}
