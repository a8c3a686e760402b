namespace Velquor.Game.Screens;

/// <summary>
/// The verdict on a full clue, which slides up into view just before that clue's cells. It moves into the row that it judges,
/// so that it scrolls and is clipped with it; the board takes it back before its rows go.
/// </summary>
public sealed partial class WordHintedForm(LevelMessenger level, FeatureConfigProvider featureConfig) : View, IUpdatable
{
    private const double SlideTime = 0.2;
    private const double FlashTime = 0.8;

    private Node decoded = null!;
    private Node error = null!;
    private Tween? flash;
    private DisplayHintsEncryptedWordLevelEvent? waiting;
    private Node? home;
    private UIEncryptedWord? judged;

    public TypeHintWord Shown { get; private set; } = TypeHintWord.None;

    protected override void OnBuilt()
    {
        this.Square(MarkSize).At(Anchor.Center);
        Active = featureConfig.GetConfigInstance().CheckMarksEnable;
        if (Active)
        {
            Own(level.Subscribe<DisplayHintsEncryptedWordLevelEvent>(Change));
            Own(level.Subscribe<ChangeKeyboardStatusEvent>(status => Active = status.ShowKeyboard));
            Own(level.Subscribe<WordSelectedUiEvent>(selected => Judge(selected.Word as UIEncryptedWord)));
            Own(level.Subscribe<FinishDefinitionLevelEvent>(finished => Judge(finished.UiWord as UIEncryptedWord)));
        }
    }

    public void Update()
    {
        if (Parent is UIEncryptedWord row)
        {
            PlaceBeside(row);
        }
    }

    /// <summary>Leaves the row it stands in for the place it was built in, so that clearing the rows does not take it along.</summary>
    public void GoHome()
    {
        judged = null;
        if (home is not null && Parent != home)
        {
            home.Add(this);
        }
    }

    /// <summary>
    /// A verdict comes just before the row that it judges is named, in the same moment; the mark then moves there,
    /// unless it is still flashing on the row before.
    /// </summary>
    private void Judge(UIEncryptedWord? row)
    {
        if (row is null)
        {
            return;
        }

        judged = row;
        Follow();
    }

    private void Follow()
    {
        if (flash is { IsActive: true } || judged is not { IsDestroyed: false } row || Parent == row)
        {
            return;
        }

        home ??= Parent;
        row.Add(this);
        PlaceBeside(row);
    }

    private void Change(DisplayHintsEncryptedWordLevelEvent verdict)
    {
        // A flash is never cut short; the last verdict that came meanwhile follows it.
        if (flash is { IsActive: true })
        {
            waiting = verdict;
            return;
        }

        if (verdict.TypeHintWord == Shown)
        {
            return;
        }

        var slide = this.AnimateAnew().On(decoded).OffsetTo(Rest, Shown == TypeHintWord.None ? 0 : SlideTime)
            .With().On(error).OffsetTo(Rest, Shown == TypeHintWord.None ? 0 : SlideTime);
        Shown = verdict.IsDynamicHints ? TypeHintWord.None : verdict.TypeHintWord;
        if (verdict.TypeHintWord != TypeHintWord.None)
        {
            slide.On(verdict.TypeHintWord == TypeHintWord.Decoded ? decoded : error).OffsetTo(Vector2.Zero, SlideTime);
        }

        if (verdict.IsDynamicHints)
        {
            waiting = null;
            flash = slide.Wait(FlashTime).OffsetTo(Rest, SlideTime).OnComplete(ShowWaiting);
        }
    }

    private void ShowWaiting()
    {
        Follow();
        if (waiting is { } verdict)
        {
            Change(verdict);
        }
    }
}
