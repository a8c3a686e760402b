namespace Velquor.Game.Ui;

/// <summary>
/// A picker, three rows high: the row nearest its middle is the choice. It fills a column's width.
/// Its ends melt into the paper it stands on, as a wheel's do, so that the room above the first row reads as the list's start.
/// </summary>
public sealed class SnapScrollRect : ScrollView
{
    public const float RowHeight = 105;

    // The share of the way to the chosen row that a second would cover, were it taken in one step.
    private const float GlideRate = 20;

    private static readonly Color ChosenInk = Color.Black;
    private static readonly Color OtherInk = new(0.5f, 0.5f, 0.5f);

    private readonly List<ReviewScrollElementForm> rows = [];
    private int chosen;
    private float? glideTarget;

    public SnapScrollRect()
        : base(new Column().Padded(0, RowHeight))
    {
        // The highlighted middle row already tells where the choice is; a bar beside it would only cut into that highlight.
        (HasInertia, Height, ShowsBar) = (false, 3 * RowHeight, false);
        Add(new Box(Theme.Wash(Theme.Action), Theme.KeyRadius).DockMiddle(RowHeight).Named("Center")).SiblingIndex = 0;
        Add(new EdgeFade { Upwards = true }.Tinted(Theme.Paper).DockTop(EdgeFade.FadeHeight));
        Add(new EdgeFade().Tinted(Theme.Paper).DockBottom(EdgeFade.FadeHeight));
    }

    public ReviewScrollElementForm? SelectedElement => rows.ElementAtOrDefault(chosen);

    public void AddElement(string text)
    {
        var index = rows.Count;
        rows.Add(Content.Add(new ReviewScrollElementForm().Does(() => GlideTo(index))));
        rows[index].SetText(text);
        Select(chosen);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        // Between two rows equally near the middle, the later one.
        Select((int)MathF.Round(Position / RowHeight, MidpointRounding.AwayFromZero));
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        GlideTo(chosen);
    }

    public override void OnWheel(float notches) => GlideTo(chosen - Math.Sign(notches));

    /// <summary>Between drags, each frame takes the list a part of the way left to the chosen row.</summary>
    public override void Update()
    {
        base.Update();
        if (IsDragging || glideTarget is not { } target)
            return;

        var loop = FrameLoop.Current;
        Position += (target - Position) * Math.Clamp(loop.DeltaTime * GlideRate, 0, 1);
        if (Math.Abs(target - Position) < 0.5f)
            (Position, glideTarget) = (target, null);
        else
            loop.RequestFrame();
    }

    private void GlideTo(int index)
    {
        Select(index);
        glideTarget = chosen * RowHeight;
        FrameLoop.Current.RequestFrame();
    }

    private void Select(int index)
    {
        chosen = Math.Clamp(index, 0, Math.Max(rows.Count - 1, 0));
        rows.ForEach(row => row.SetColorText(row == SelectedElement ? ChosenInk : OtherInk));
    }
}

/// <summary>A row of the picker.</summary>
public sealed class ReviewScrollElementForm : Button
{
    private readonly Label label;

    public ReviewScrollElementForm()
    {
        label = Add(Kit.Body().Bold().OneLine());
        this.Padded(Theme.Gap, 0).Sized(height: SnapScrollRect.RowHeight);
    }

    public string Text => label.Text;

    public void SetText(string text) => label.Text = text;

    public void SetColorText(Color color) => label.Color = color;
}
