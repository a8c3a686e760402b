namespace Velquor.Game.Screens;

partial class WordHintedForm
{
    private const float MarkSize = BoardStyle.VerdictMarkSize;

    private static Vector2 Rest => new(0, -MarkSize);

    protected override Node Build() =>
        new Node(decoded = Mark(Theme.Action, Icon.Check), error = Mark(Theme.Hard, Icon.Cross)).Masked();

    private static Node Mark(Color color, Icon icon) =>
        Kit.Disc(color, MarkSize - 12, Kit.Icon(icon, 48, Theme.Card)).With(mark => mark.Offset = Rest);

    /// <summary>Stands just before the row's cells, in the room that the row keeps for it, level with them.</summary>
    private void PlaceBeside(UIEncryptedWord row)
    {
        var cells = row.KeysRoot.WorldRect;
        WorldPosition = new Vector2(cells.Left - Theme.Gap - MarkSize / 2, cells.Center.Y);
    }
}
