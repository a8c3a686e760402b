using System.Text.RegularExpressions;

namespace Velquor.Game.Modes;

/// <summary>The bubble that explains a secret number. Add it to the cell; it stands above it and keeps inside the canvas.</summary>
public sealed partial class CipherTip(InputRouter input) : View
{
    public const string HiddenCipherPopup = "hiddenCipher_popup";

    private const float AnimationScaleStart = 0.8f;
    private const float AnimationDurationShow = 0.3f;
    private const float AnimationDurationHide = 0.2f;
    private const float AutoHideDuration = 5;
    private const string QuestionMarkSprite = "<sprite=0>";

    private Node? cell;
    private bool isShowing;

    public void ShowTip()
    {
        if (isShowing)
            return;

        (isShowing, Active) = (true, true);
        text.Text = WithQuestionMarkPicture(Scene!.Translate(HiddenCipherPopup));
        CheckBoundariesAndAdjustPosition();
        (Alpha, Scale) = (0, new Vector2(AnimationScaleStart));
        this.AnimateAnew().FadeTo(1, AnimationDurationShow).With().ScaleTo(1, AnimationDurationShow, Ease.OutBack)
            .At(AutoHideDuration).Call(HideTip).Unscaled();
    }

    /// <summary>Puts the picture of the secret number's mark where the text quotes a question mark, in any language's quotes.</summary>
    public static string WithQuestionMarkPicture(string text) => QuotedQuestionMark().Replace(text, QuestionMarkSprite);

    public void HideTip()
    {
        // A touch while it fades starts the fade again from where it stands.
        if (!isShowing)
            return;

        this.AnimateAnew().FadeTo(0, AnimationDurationHide, Ease.InQuad)
            .With().ScaleTo(AnimationScaleStart, AnimationDurationHide, Ease.InQuad)
            .OnComplete(() => (isShowing, Active) = (false, false));
    }

    protected override void OnBuilt()
    {
        this.At(Anchor.Center).OnLayer(Layers.Tutorial).Hidden();
        BlocksHits = false;
    }

    protected override void OnEnable() => input.Pressed += OnTouch;

    protected override void OnDisable() => input.Pressed -= OnTouch;

    private void OnTouch(Vector2 position) => HideTip();

    // Worked out for every showing, since a change of font size or of page moves the cell. The tail stays over the cell.
    private void CheckBoundariesAndAdjustPosition()
    {
        // It hangs in the board, since the list that holds the cell would cut it off.
        cell ??= Parent!;
        var board = cell.FindInParents<LevelBoard>();
        board?.Add(this);
        (Scale, bubble.Offset) = (Vector2.One, Vector2.Zero);
        Place(isAbove: true);

        // Above a cell in the first row of clues it would hide the quote's last line, which the player reads it by; below
        // the cell it lies over the clues, which the next touch gives back.
        if (board is not null && WorldRect.Top > board.Pages.WorldRect.Top + 1)
            Place(isAbove: false);

        var area = bubble.WorldRect;
        var overflow = Math.Max(EdgeMargin - area.Left, 0) - Math.Max(area.Right + EdgeMargin - Scene!.Root.Width, 0);
        bubble.Offset = new Vector2(overflow * bubble.Width / area.Width, 0);
    }

    private void Place(bool isAbove)
    {
        StandAbove(isAbove);
        WorldPosition = cell!.WorldRect.Center with { Y = isAbove ? cell.WorldRect.Top : cell.WorldRect.Bottom };
        ForceLayout();
    }

    // Straight quotes, guillemets with or without their thin spaces, and curly or low quotes, as the languages write them.
    [GeneratedRegex("[\"«“„‹]\\s*\\?\\s*[\"»”“›]")]
    private static partial Regex QuotedQuestionMark();
}
