namespace Velquor.Game.Ui;

/// <summary>Lays small cells over a fixed-pitch text of the quote, showing the letters that the player has decoded so far.</summary>
public sealed class ConverterTaskMonospaceText(StoredJson json, MigrationConfigProvider migration)
{
    /// <param name="keysText">Gives the cells their places and sizes, and stops being drawn. It keeps its room in the layout.</param>
    /// <param name="keysRoot">Receives the cells. It should move with the text, for instance as its stretched child.</param>
    /// <param name="keys">The caller's cells, which are used again and added to.</param>
    public void ConvertMenuMonospaceTextToDefaultTextTask(
        VelquorTask velquorTask, Label keysText, Node keysRoot, Color colorKeys, Color backgroundKeysColor, List<UIMenuKey> keys)
    {
        keys.ForEach(key => key.Active = false);
        keysText.Text = velquorTask.PhraseSymbolList;
        keysText.ForceLayout();
        var decoded = json.Read<GameSituationDto>(velquorTask.Id + Migration.LibraryId)?.DecodedKeys ?? [];
        var used = 0;
        foreach (var (index, character) in velquorTask.PhraseSymbolList.Index().Where(each => IsCell(each.Item)))
        {
            if (used == keys.Count)
                keys.Add(keysRoot.Add(new UIMenuKey { IgnoreLayout = true }));

            var (key, number) = (keys[used++], velquorTask.PhraseSymbolNumbers.ElementAtOrDefault(index));
            key.Active = true;
            key.ResetText(colorKeys, backgroundKeysColor);
            if (char.IsNumber(character))
                key.SetNumbers(character.ToString());
            else if (decoded.FirstOrDefault(saved => saved.KeyNumber == number)?.Symbol is { } symbol)
                key.SetText(symbol);

            var box = keysText.CharacterBox(index);
            key.SizeDelta = new Vector2(box.Width, Math.Min(box.Height, keysText.FittedFontSize * 1.4f));
            key.WorldPosition = box.GetCenter(keysText);
        }

        keysText.Visible = false;
    }

    // Read once and kept, as the level's own saving keeps the library that it started with.
    private MigrationConfig Migration => field ??= migration.GetConfigInstance();

    private static bool IsCell(char character) => char.IsLetter(character) || char.IsNumber(character);
}
