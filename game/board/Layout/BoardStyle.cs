namespace Velquor.Game.Board;

/// <summary>The colours and measures of the board and the keyboard that no category changes.</summary>
public static class BoardStyle
{
    /// <summary>The room that the board leaves at the top for the level's header.</summary>
    public const float HeaderHeight = LevelForm.HeadHeight;

    public const float SideMargin = 16;
    public const float RowPadding = 20;
    public const float RowRadius = 28;
    public const float CellRadius = 14;
    public const float KeyboardHeight = 596;
    public const float BannerHeight = 170;
    public const float KeyWidth = 89;
    public const float SpecialKeyWidth = 142;
    public const float KeyHeight = 122;
    public const float KeyLip = 6;

    /// <summary>The side of the right-or-wrong mark that stands beside a full clue's cells where words are judged whole.</summary>
    public const float VerdictMarkSize = 96;

    /// <summary>Hidden-cipher cells carry their own margin, so they stand closer.</summary>
    public const float HiddenCipherSpacing = -8.8f;

    public static Color Correct { get; } = Color.FromBytes(34, 163, 0);
    public static Color Incorrect { get; } = Color.FromBytes(245, 27, 26);
    /// <summary>The "?" of an empty cell: opaque, the muted ink as light as it shows on a white row.</summary>
    public static Color EmptyLetter { get; } = Color.FromBytes(190, 193, 198);
    public static Color Strip { get; } = Theme.Muted.WithAlpha(0.5f);
    public static Color SelectedCell { get; } = Color.Rgb(0xA5E3BB);
    public static Color CompanionCell { get; } = Color.Rgb(0x22C55E).WithAlpha(0.17f);
    public static Color SelectedRow { get; } = Color.Rgb(0xF5FBF7);
    public static Color SelectedQuoteWord { get; } = Theme.Card.WithAlpha(0.75f);
    public static Color RowLine { get; } = Theme.Line.WithAlpha(0.7f);
    public static Color CipherTile { get; } = Color.FromBytes(163, 163, 163);
    public static Color SelectedCipherTile { get; } = Color.FromBytes(3, 193, 89);
    public static Color WrongCipherTile { get; } = Color.FromBytes(235, 53, 0);
    public static Color CipherDefinition { get; } = Color.FromBytes(65, 65, 65);
    /// <summary>How much darker than the other special keys undo and erase stand in a long row, in the same tint.</summary>
    public const float EditingKeyShade = 0.06f;

    public static Color InactiveBooster { get; } = Color.Rgb(0x9AA1AC);
    public static Color InactiveBoosterText { get; } = Color.Rgb(0xD3D3D3);

    public static TextStyle KeyText { get; } = new(54, FontWeight.SemiBold);
    public static TextStyle BubbleText { get; } = new(80, FontWeight.Bold);
    public static TextStyle BoosterText { get; } = new(48, FontWeight.Bold);
}
