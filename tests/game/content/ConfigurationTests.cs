/*
 * Checks the game's configuration: the defaults, the presets, the list of section providers and
 * the parsing of names. Most tests build a FixedConfigs, which lays JSON over the defaults and
 * runs the adapter over the result, then read typed values from its Sections and rejected names
 * from its Log. The preset theory takes its cases from the files in the presets folder, while
 * other tests go through Preset.Parse and CheckedAgainst, where an unknown name is an exception
 * and not a log line.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Velquor.Game.Tests.Content;

[Trait("Speed", "Fast")]
public sealed class ConfigurationTests
{
    /// <summary>
    /// Each preset file gives a test case of its own, so a new preset is covered without a change
    /// here. The extension is cut off because the theory builds the path again from the bare name.
    /// </summary>
    public static TheoryData<string> Presets =>
        [.. BuiltInFiles.List("config/presets").Select(file => Path.GetFileNameWithoutExtension(file))];

    [Fact]
    public void The_defaults_set_every_key_and_no_other()
    {
        // The file is compared with what comes out after loading it into typed objects and writing
        // it again, so a key that only one side has makes the trees differ. DeepEquals ignores the
        // order of properties but not the order of array items.
        var file = JsonNode.Parse(BuiltInFiles.ReadText("config/defaults.json")!);
        Assert.True(JsonNode.DeepEquals(file, JsonNode.Parse(ContentJson.Write(DefaultRemoteConfigs.Load()))));
    }

    [Fact]
    public void Every_section_provider_is_bound()
    {
        // Reflection finds the concrete providers, so one that is written but left out of
        // SegmentationInstaller.Providers fails here.
        var providers = typeof(RemoteConfigs).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && IsSegmentedConfig(type));
        // Both sides are sorted because the order of binding does not matter. A provider listed
        // twice still fails, as the sequences then differ in length.
        Assert.Equal(providers.Select(type => type.Name).Order(), SegmentationInstaller.Providers.Select(provider => provider.Type.Name).Order());
    }

    /// <summary>
    /// Climbs the whole chain of base types, so a provider that derives through another class is
    /// found too. IsGenericType has to be asked first, because GetGenericTypeDefinition throws on a
    /// type that is not generic.
    /// </summary>
    private static bool IsSegmentedConfig(Type type)
    {
        for (var each = type.BaseType; each is not null; each = each.BaseType)
        {
            if (each.IsGenericType && each.GetGenericTypeDefinition() == typeof(SegmentedConfig<,>))
                return true;
        }

        return false;
    }

    [Theory]
    [MemberData(nameof(Presets))]
    public void A_preset_has_no_misspelt_key_or_name_and_keeps_every_language(string name)
    {
        // By default the serializer skips unknown keys in silence. With Disallow it throws, and
        // that exception is the check, which is why the result is dropped.
        var strict = new JsonSerializerOptions { UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow };
        JsonSerializer.Deserialize<Data<RemoteConfigs>>(BuiltInFiles.ReadText($"config/presets/{name}.json")!, strict);

        // The values below are those of the preset laid over the defaults, so a list that the
        // preset does not mention is checked as the defaults have it.
        var preset = FixedConfigs.Preset(name);
        var configs = preset.Sections;
        Assert.Empty(preset.Log.Errors);
        Assert.Contains(configs.ModeConfig.DefaultMode, configs.ModeConfig.Modes);
        Assert.Equal(Enum.GetValues<LevelType>(), configs.CutWordsConfig.LevelTypeCutPercents.Keys.Order());
        Assert.Equal(Enum.GetValues<LocaleCode>(), configs.GeneralConfig.LocalizationEnableLocale);
        Assert.All<LocaleGatedConfig>(
            [configs.RareLevelsConfig, configs.HardLevelsConfig, configs.DailyGoalsConfig, configs.DailyChallengeConfig],
            feature => Assert.Equal(Enum.GetValues<LocaleCode>(), feature.EnableLocale));
    }

    [Fact]
    public void Names_parse_exactly_or_by_number_and_the_rest_is_logged()
    {
        var configs = new FixedConfigs("""
            {
              "modeConfig": { "defaultMode": "moves", "modes": ["Moves", "Moves,Mistakes", "2", " Moves", "Moves", "01", "+1", "7", "-"] },
              "generalConfig": { "localizationEnableLocale": ["GERMAN", "de", "de-DE"] },
              "cutWordsConfig": { "levelTypeCut": [{ "levelType": "Hard", "percent": 1 }, { "levelType": "2", "percent": 9 }] },
              "localNotificationsConfig": { "pushList": [{ "pushType": "My_Special_1" }, { "pushType": "2" }, { "pushType": "Odd" }] }
            }
            """);

        // "moves" differs from Moves only in case, yet it is rejected and the mode ends as
        // Classic.
        Assert.Equal(ModeType.Classic, configs.Sections.ModeConfig.DefaultMode);
        // Four of the nine entries survive: "Moves", "2", the second "Moves" and "01". Repeats are
        // kept, and unknown entries are dropped from the list.
        Assert.Equal([ModeType.Moves, ModeType.Mistakes, ModeType.Moves, ModeType.Moves], configs.Sections.ModeConfig.Modes);
        Assert.Equal([LocaleCode.DE, LocaleCode.EN], configs.Sections.GeneralConfig.LocalizationEnableLocale);
        // "Hard" and "2" are the same level type, so one key is left and the later percent, 9,
        // wins.
        Assert.Equal(9, Assert.Single(configs.Sections.CutWordsConfig.LevelTypeCutPercents).Value);
        // Unlike an unknown mode, the unknown push type "Odd" keeps its place in the list and
        // becomes General.
        Assert.Equal(
            [PushType.Special, PushType.Gift, PushType.General],
            configs.Sections.LocalNotificationsConfig.PushList.Select(push => push.PushType));
        Assert.Equal(
            ["moves", "Moves,Mistakes", " Moves", "+1", "7", "-", "Odd"], configs.Log.Errors.Select(line => line.Message.Replace(" is not correct", "")));
    }

    [Theory]
    [InlineData("""{"modeConfig":{"defaultMode":"Nonexistent"}}""", "Nonexistent")]
    [InlineData("""{"modeConfig":{"modes":["Moves","Jumps"]}}""", "Jumps")]
    [InlineData("""{"cutWordsConfig":{"levelTypeCut":[{"levelType":"Easy","percent":1}]}}""", "Easy")]
    [InlineData("""{"modeConfig":{"defaultMode":"01"}}""", null)]
    public void A_preset_that_names_what_the_game_does_not_have_is_refused_in_one_line(string configs, string? named)
    {
        var preset = Preset.Parse("mine", $$"""{"configs":{{configs}}}""");
        var refusal = Record.Exception(() => preset.CheckedAgainst<RemoteConfigs>(RemoteConfigsAdapter.FirstUnknownName));

        // "01" parses as a number that the enum has, so that case expects no refusal.
        if (named is null)
            Assert.Null(refusal);
        else
            Assert.Contains($"'{named}'", Assert.IsType<LaunchException>(refusal).Message);
        Assert.All(Preset.ShippedNames, name => Preset.Load(name).CheckedAgainst<RemoteConfigs>(RemoteConfigsAdapter.FirstUnknownName));
    }

    [Fact]
    public void A_section_that_a_feature_kept_shows_later_layers()
    {
        // Lock2 is taken before the second layer is applied. It must be filled in place and not
        // replaced, or the kept object would miss the new percent; 77 stays because the second
        // layer does not name minLevel.
        var configs = new FixedConfigs("""{"blockersConfig":{"lock2":{"minLevel":77}}}""");
        var locks = new BlockersConfigProvider(configs).GetConfigInstance().Lock2;
        configs.With("""{"blockersConfig":{"lock2":{"countWordsPercent":[{"levelType":"Rare","countWordsPercent":40}]}}}""");
        Assert.Equal(77, locks.MinLevel);
        Assert.Equal(KeyValuePair.Create(LevelType.Rare, 40f), Assert.Single(locks.CountWordsPercent));
    }
}
