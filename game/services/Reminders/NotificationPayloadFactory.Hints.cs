/*
 * Composes the reminders that tease the player with the current level. ComposeHint picks the kind,
 * and both kinds take their word through Draw from pools that GetPushNotifications empties for
 * each schedule, while the turn carries over to the next schedule. A null result makes
 * GetPushNotifications skip the entry.
 */
namespace Velquor.Game.Services;

partial class NotificationPayloadFactory
{
    private const string DefaultCategoryEmoji = "🧩";
    private const string ClueHintKey = "push_hint1";
    private const string QuoteHintKey = "push_hint2";
    private const int ClueHintTitles = 10;
    private const int QuoteHintTitles = 4;
    private const string QuoteSeparators = " -.?!,:";

    // A quoted title keeps its marks, and French its narrow spaces inside them, on the word that they touch.
    private static readonly char[] QuotationMarks = [.. "«»„“”\u202F"];

    private bool isClueHintNext;

    /// <summary>
    /// Hides the last two characters, or three from a length of seven: "puzzle" becomes "puzz_ _"
    /// and "letters" becomes "lett_ _ _". A word shorter than two would throw, so ComposeClueHint
    /// filters those out.
    /// </summary>
    private static string Mask(string word) => word.Length <= 6 ? $"{word[..^2]}_ _" : $"{word[..^3]}_ _ _";

    private static string EmojiOf(VelquorTask task) =>
        string.IsNullOrEmpty(task.ParentCategory.Emoji) ? DefaultCategoryEmoji : task.ParentCategory.Emoji;

    /// <summary>Teases the current level: with a word of its quote, then with one of its clues, and so on in turn.</summary>
    private Message? ComposeHint(string category)
    {
        if (level.Task is not { } task)
            return null;

        var hint = isClueHintNext ? ComposeClueHint(task, category + "1") : ComposeQuoteHint(task, category + "2");
        // The turn changes even when no hint came out, so a kind without usable words does not
        // block the other.
        isClueHintNext = !isClueHintNext;
        return hint;
    }

    private Message? ComposeClueHint(VelquorTask task, string category)
    {
        var maskable = task.WordsByStages.SelectMany(stage => stage).Where(word => word.WordSymbolList.Length >= 2);
        if (Draw(clueWords, maskable) is not { } clue)
            return null;

        var title = $"{EmojiOf(task)} {RandomTitle(ClueHintKey, ClueHintTitles)} \"{Mask(clue.WordSymbolList)}\"";
        return new(title, $"{Text(ClueHintKey)} {clue.Description}", category);
    }

    private Message? ComposeQuoteHint(VelquorTask task, string category)
    {
        // Trimming precedes the length test, so quotation marks do not count; that test also drops
        // the empty pieces between adjacent separators.
        var telling = task.PhraseSymbolList.Split([.. QuoteSeparators]).Select(word => word.Trim(QuotationMarks))
            .Where(word => word.Length > 3 && !int.TryParse(word, CultureInfo.InvariantCulture, out _));
        if (Draw(quoteWords, telling) is not { } word)
            return null;

        var title = $"{RandomTitle(QuoteHintKey, QuoteHintTitles)} '{word}'";
        return new(title, $"{Text(QuoteHintKey)} {task.ParentCategory.Name} {EmojiOf(task)}", category);
    }

    /// <summary>
    /// The upper bound of Next is exclusive, so a count of 10 gives titles 1 to 10.
    /// </summary>
    private string RandomTitle(string hintKey, int count) => Text($"{hintKey}_title{random.Next(1, count + 1)}");
}
