namespace Velquor.Game.Screens;

/// <summary>Stands in the quote's place after a skip. A rare level's picture breaks in two.</summary>
public sealed class SkippedLevelCard : Column
{
    private const float PictureSize = 240;

    // The picture grows into the room that the screen leaves under the cards, to this size at most.
    private const float LargestPicture = 480;
    private const float BreakAngle = 10;
    private const float BreakGap = 18;

    private readonly Image left;
    private readonly Image right;
    private readonly Label name;
    private readonly Label explanation;

    public SkippedLevelCard() => Add(Kit.Card(
        new Overlay(left = Kit.Picture(null, PictureSize), right = Kit.Picture(null, PictureSize)),
        name = Kit.Heading(),
        explanation = Kit.Note()).Padded(64));

    /// <summary>
    /// A skip shows less than a win: the picture takes the room left below the cards, so that the screen stands full as a
    /// win's does rather than with a bare band above its buttons.
    /// </summary>
    /// <param name="spare">The height that the list of cards leaves empty, with the picture at its present size.</param>
    public void TakeRoom(float spare)
    {
        var size = Math.Clamp(left.Height + spare, PictureSize, LargestPicture);
        if (Math.Abs(size - left.Height) <= 0.5f)
            return;

        left.Square(size);
        right.Square(size);
    }

    public void Show(LevelFace face, (Picture? Left, Picture? Right) halves)
    {
        name.Text = face.IsSecret ? "Secret Level" : face.IsRare ? face.Task.ParentCategory.Name : face.Name;
        explanation.Localize(face.IsRare ? "Skipped.Rare" : face.IsSecret ? "Skipped.Secret" : "Skipped.Daily");
        (left.Picture, right.Picture) = face.IsRare ? halves : (Picture.Named(face.IsSecret ? "items/lock" : "items/calendar"), null);
        if (face.IsRare)
        {
            FallApart(left, -1);
            FallApart(right, 1);
        }
    }

    private static void FallApart(Image half, int side) => half.AnimateAnew().Wait(0.3)
        .OffsetTo(new Vector2(side * BreakGap, 0), 0.5, Ease.OutBounce).With().RotateTo(-side * BreakAngle, 0.5, Ease.OutBounce);
}
