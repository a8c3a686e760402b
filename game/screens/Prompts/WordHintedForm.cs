namespace Velquor.Game.Screens;

/// <summary>The verdict on the selected clue, which slides up from behind the keyboard. It stands on its parent's top edge.</summary>
public sealed class WordHintedForm(LevelMessenger level, FeatureConfigProvider featureConfig) : View
{
    private const float MarkSize = 96;
    private const double SlideTime = 0.2;
    private const double FlashTime = 0.8;

    private Node decoded = null!;
    private Node error = null!;
    private Tween? flash;
    private DisplayHintsEncryptedWordLevelEvent? waiting;

    public TypeHintWord Shown { get; private set; } = TypeHintWord.None;

    private static Vector2 Rest => new(0, -MarkSize);

    protected override Node Build() =>
        new Node(decoded = Mark(Theme.Action, Icon.Check), error = Mark(Theme.Hard, Icon.Cross)).Masked();

    protected override void OnBuilt()
    {
        this.Square(MarkSize).At(Anchor.TopLeft, Theme.Gap, MarkSize);
        Active = featureConfig.GetConfigInstance().CheckMarksEnable;
        if (Active)
        {
            Own(level.Subscribe<DisplayHintsEncryptedWordLevelEvent>(Change));
            Own(level.Subscribe<ChangeKeyboardStatusEvent>(status => Active = status.ShowKeyboard));
        }
    }

    private static Node Mark(Color color, Icon icon) =>
        Kit.Disc(color, MarkSize - 12, Kit.Icon(icon, 48, Theme.Card)).With(mark => mark.Offset = Rest);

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
        if (waiting is { } verdict)
        {
            Change(verdict);
        }
    }
}
