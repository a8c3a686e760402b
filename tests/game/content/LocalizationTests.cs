/*
 * Checks how the game picks, switches and shows its interface language, and how its text tables
 * survive damage. Tests that need a running service go through Start, which swaps in a tiny table
 * with one key per language and none for Italian, then awaits initialization; preferences and
 * configs a test depends on are therefore written before that call. The damage tests skip the
 * service and read UILanguagesSettings.BuiltIn directly, replacing one file's text on the way in.
 * Their expected values come from CarriedTexts, the fallback copy held by the program itself.
 */
namespace Velquor.Game.Tests.Content;

public sealed class LocalizationTests
{
    /// <summary>
    /// The stored choice comes first and the device's German counts only when nothing is stored. A
    /// stored RU with only DE allowed therefore gives EN, not DE: a refused choice falls to English
    /// without trying the device's language.
    /// </summary>
    [Theory]
    [InlineData(null, """["EN","DE"]""", "DE")]
    [InlineData(null, """["EN","FR"]""", "EN")]
    [InlineData("RU", """["DE","RU"]""", "RU")]
    [InlineData("RU", """["DE"]""", "EN")]
    [InlineData("RU", "[]", "EN")]
    public void A_german_device_starts_in_the_stored_or_own_language_if_it_is_allowed(string? stored, string allowed, string expected)
    {
        using var rig = new ContentRig(options: new() { SystemCulture = new CultureInfo("de-DE") });
        if (stored is not null)
            rig.Host.Preferences.SetString("ApplicationLanguage", stored);
        // With three dollar signs, three braces open and close the inserted value, so the
        // remaining braces are plain JSON.
        rig.Configs.With($$$"""{"generalConfig":{"localizationEnableLocale":{{{allowed}}}}}""");

        Assert.Equal(expected, Start(rig).CurrentLocale.ToString());
        // The outcome is also written back, so a stored RU that is not allowed has been replaced
        // by EN after the start.
        Assert.Equal(expected, rig.Host.Preferences.GetString("ApplicationLanguage"));
    }

    [Fact]
    public void A_picked_language_waits_for_confirmation_and_brings_its_texts_and_features()
    {
        using var rig = new ContentRig();
        rig.Configs.With("""{"rareLevelsConfig":{"enableLocale":["russian"]}}""");
        var service = Start(rig);
        service.ChangeLocale(LocaleCode.EN);
        service.ChangeLocale(LocaleCode.RU);
        // Two requests leave one warning, and both the text and the Russian-only rare levels stay
        // as they were until AcceptNextLocale. The service returns the backslash and the n of the
        // table as two characters; turning them into a line break is left to what displays the
        // text.
        Assert.Equal((1, "EN\\ntext", false), (rig.LanguageWarnings, service.GetTranslatedTextByKey("Key"), service.IsRareLevelsAvailable));

        service.AcceptNextLocale();
        Assert.Equal(("RU\\ntext", true), (service.GetTranslatedTextByKey("Key"), service.IsRareLevelsAvailable));
        service.ForceChangeLocale(LocaleCode.IT);
        // Italian has no table in this setup, so the English text is served. A key that is absent
        // comes back as itself and is logged; Assert.Single below also shows that the missing
        // Italian table logs no error.
        Assert.Equal("EN\\ntext", service.GetTranslatedTextByKey("Key"));
        Assert.Equal("Lost", service.GetTranslatedTextByKey("Lost"));
        Assert.Equal("Engine: Key Lost doesn't exist in dictionary", OnConsole(Assert.Single(rig.Host.Log.Errors)));
        Assert.Equal("Engine: ChangeLocaleInternal to IT", OnConsole(rig.Host.Log.Lines.Last(line => line.Message.StartsWith("ChangeLocale", StringComparison.Ordinal))));
    }

    private static string OnConsole(LogLine line) => $"{line.Category}: {line.Message}";

    [Fact]
    public void A_key_set_while_there_is_no_text_for_it_keeps_the_text_shown_and_says_why()
    {
        using var rig = new ContentRig();
        var text = rig.Host.Scene.Root.Add(Kit.Body("")).Saying("kept").Attach(rig.Get<Context>().Create<LocalizedText>(""));

        text.SetLocalizedTextByKey("Key");

        Assert.Equal("kept", text.Text.Text);
        // The prefix alone is compared, which leaves the rest of the logged exception free to
        // vary.
        Assert.StartsWith("e System.Collections.Generic.KeyNotFoundException: There is no text for Key", Assert.Single(rig.Host.Log.Errors, line => line.Category == nameof(LocalizedText)).Message);
    }

    [Fact]
    public void Texts_follow_the_language_unless_they_were_set_by_hand_and_hidden_ones_catch_up()
    {
        using var rig = new ContentRig();
        var service = Start(rig);
        // Show adds a bare label that translates by its own key, while Attach adds a LocalizedText
        // component to an emptied label, so both routes to a translated text are covered.
        Label Show() => rig.Host.Scene.Root.Add(Kit.Body("Key"));
        LocalizedText Attach() => Show().Saying("").Attach(rig.Get<Context>().Create<LocalizedText>("Key"));
        var (label, shown, hidden, pure) = (Show(), Attach(), Attach(), Attach());
        // Both must happen before the language changes: the disabled component has to miss the
        // update, and the text set by hand has to be in place to be spared by it.
        hidden.Enabled = false;
        pure.SetPureText("mine");

        service.ForceChangeLocale(LocaleCode.DE);
        service.UpdateLocaleComponents();
        Assert.Equal(["DE\ntext", "DE\ntext", "EN\ntext", "mine"], [label.Text, shown.Text.Text, hidden.Text.Text, pure.Text.Text]);
        // Enabling is enough to catch up; UpdateLocaleComponents is not called a second time.
        hidden.Enabled = true;
        Assert.Equal("DE\ntext", hidden.Text.Text);
    }

    /// <summary>
    /// Case is ignored, as y matches Ÿ, but direction matters: in French a typed Ÿ does not fill a
    /// Y cell. The Russian row has the accented letter typed into a plain cell. Spanish Ñ and
    /// German Ü count as letters of their own, so N and U do not stand for them.
    /// </summary>
    [Theory]
    [InlineData(LocaleCode.FR, 'y', 'Ÿ', true)]
    [InlineData(LocaleCode.FR, 'Ÿ', 'Y', false)]
    [InlineData(LocaleCode.RU, 'Ё', 'е', true)]
    [InlineData(LocaleCode.ES, 'N', 'Ñ', false)]
    [InlineData(LocaleCode.DE, 'U', 'Ü', false)]
    public void A_typed_letter_stands_for_its_accented_partner(LocaleCode locale, char typed, char cell, bool stands)
    {
        using var rig = new ContentRig();
        Start(rig).ForceChangeLocale(locale);
        var checker = rig.Get<IDiacriticalCharactersChecker>();
        Assert.Equal(stands, checker.IsCharacterDiacriticalReplacement(typed, cell));
        // Stripping gives the same result under each locale of the rows: it handles Latin and
        // Cyrillic together and keeps case, spaces and punctuation.
        Assert.Equal("Ca, ИЕ!", checker.GetTextWithoutDiacriticsSymbols("Çà, ЙЁ!"));
    }

    [Fact]
    public void A_sheet_keeps_quoted_cells_whole_and_the_first_row_of_a_key()
    {
        // Header names are trimmed. [comma] becomes a comma inside the cell, whereas [Newline]
        // ends the row, so "A,late,spät" is a second row for A and is dropped. The row with an
        // empty key is dropped too, and C, which lacks a German cell, gets an empty text.
        var sheet = CSVParser.Parse(
            "Key, English, German\r\nA,\"one,\ntwo\",eins[comma][Newline]A,late,spät\n,no,key\nB,\"\",leer\nC,short");
        Assert.Equal(new() { ["A"] = "one,\ntwo", ["B"] = "", ["C"] = "short" }, sheet["English"]);
        Assert.Equal(new() { ["A"] = "eins,", ["B"] = "leer", ["C"] = "" }, sheet["German"]);
    }

    private static LocalizationService Start(ContentRig rig)
    {
        rig.Restart(builder => builder.RegisterInstance(new UILanguagesSettings(locale => locale == LocaleCode.IT
            ? null
            : new() { Code = locale, Node = new() { EditorLanguageData = [new("Key", $"{locale}\\ntext")] } })));
        var service = rig.Get<LocalizationService>();
        rig.Host.Await(service.Initialize(CancellationToken.None));
        return service;
    }

    [Fact]
    public void A_language_whose_table_is_missing_or_damaged_shows_the_words_that_the_program_carries()
    {
        foreach (var locale in Enum.GetValues<LocaleCode>())
        {
            var shipped = UILanguagesSettings.BuiltIn().Find(locale)!.Node!;
            // The carried copy has to match the shipped table in each language, so changing a text
            // in one place alone fails here.
            Assert.Equal(shipped.EditorLanguageData, CarriedTexts.Of(locale)!.Node!.EditorLanguageData);
        }

        // The host is not handed to BuiltIn, yet its log is what gets counted below, so it has to
        // exist before the damaged tables are read.
        using var host = new HeadlessHost();
        foreach (var damage in new[] { null, "", "{\"node\":7}", "{}" })
        {
            var table = UILanguagesSettings.BuiltIn(file => file == "texts/DE.json" ? damage : BuiltInFiles.ReadText(file)).Find(LocaleCode.DE)!;
            Assert.Equal("Keine Verbindung", table.Node!.Find("NoInternetScreen.Title"));
        }

        // Four kinds of damage (no file, empty file, a node of the wrong type, no node) give one
        // logged line apiece.
        Assert.Equal(4, host.Log.Lines.Count(line => line.Message.Contains("texts of DE", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Rejected values have an unclosed or stray brace, an index other than 0, no index, or no
    /// placeholder at all. Doubled braces are literal text and a suffix after the colon is a
    /// format, so the last two rows are kept.
    /// </summary>
    [Theory]
    [InlineData("removed", false)]
    [InlineData("null", false)]
    [InlineData("empty", false)]
    [InlineData("Play level {0", false)]
    [InlineData("Play level 0}", false)]
    [InlineData("Play level {1}", false)]
    [InlineData("Play level {}", false)]
    [InlineData("Play level", false)]
    [InlineData("Start {{level}} {0}", true)]
    [InlineData("Level {0:one|many}", true)]
    public void A_text_missing_or_with_broken_placeholders_in_a_table_that_is_otherwise_sound_is_the_one_the_program_carries(
        string damage, bool isKept)
    {
        const string Key = "MainMenu.Button.New";
        var shipped = System.Text.Json.Nodes.JsonNode.Parse(BuiltInFiles.ReadText("texts/EN.json")!)!;
        var entries = shipped["node"]!["editorLanguageData"]!.AsArray();
        var entry = entries.First(entry => (string?)entry!["key"] == Key)!;
        if (damage == "removed")
            entries.Remove(entry);
        else
            entry["value"] = damage switch { "null" => null, "empty" => "", _ => damage };
        // An entry without a key is added in each case, so reading the table must get past it
        // without giving up the sound entries.
        entries.Add(new System.Text.Json.Nodes.JsonObject { ["key"] = null, ["value"] = "no key" });

        using var host = new HeadlessHost();
        var table = UILanguagesSettings.BuiltIn(file => file == "texts/EN.json" ? shipped.ToJsonString() : BuiltInFiles.ReadText(file))
            .Find(LocaleCode.EN)!.Node!;

        var expected = isKept ? damage : CarriedTexts.Of(LocaleCode.EN)!.Node!.Find(Key);
        Assert.Equal(expected, table.GetLanguageValueByKey(Key, host.Log.CreateLogger("test")));
        Assert.Equal(expected, table.Find(Key));
        // A replaced text is reported once, naming its key; the two lookups above add no further
        // line.
        Assert.Equal(isKept ? 0 : 1, host.Log.Lines.Count(line => line.Message.Contains(Key, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The input is lower-cased but not trimmed, so "de" is German while "de " falls through to
    /// English, as null does.
    /// </summary>
    [Theory]
    [InlineData("GERMAN", LocaleCode.DE)]
    [InlineData("German", LocaleCode.DE)]
    [InlineData("de", LocaleCode.DE)]
    [InlineData("de ", LocaleCode.EN)]
    [InlineData("pt", LocaleCode.PT)]
    [InlineData("fr", LocaleCode.FR)]
    [InlineData("RU", LocaleCode.RU)]
    [InlineData("en-US", LocaleCode.EN)]
    [InlineData("", LocaleCode.EN)]
    [InlineData(null, LocaleCode.EN)]
    public void A_language_is_its_lower_cased_whole_name_or_code_or_else_english(string? text, LocaleCode expected) =>
        Assert.Equal(expected, LocalizationUtils.LanguageToCode(text));
}
