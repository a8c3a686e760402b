namespace Velquor.Game.Screens;

/// <summary>How a level presents itself at its win. It is taken at the level's start, for by the win the profile has moved on.</summary>
public sealed record LevelFace(VelquorTask Task, string Name, Picture? Icon, Color Background, Color Accent)
{
    public string Quote { get; init; } = "";

    public bool IsRare { get; init; }

    public bool IsDaily { get; init; }

    public bool IsSecret { get; init; }

    public bool IsTemporary { get; init; }

    /// <summary>A hard level of the chain; its tint marks the win card, while the win screen keeps the category's colour.</summary>
    public bool IsHard { get; init; }

    /// <summary>The second line of the title, which only hard and secret levels have.</summary>
    public string? SubtitleKey { get; init; }

    /// <summary>What the title stands on, in white, when the level is hard or secret.</summary>
    public Color? Banner { get; init; }
}

/// <summary>Reads the face of the level that is being played.</summary>
public sealed class LevelFaceReader(
    PlayerProfileInfo profile,
    TextFormatter formatter,
    ILocalizationService localization,
    IHardLevelsController hardLevels,
    IDailyChallengeService dailyChallenge,
    DailyChallengeV2Controller calendar,
    TutorialService tutorial)
{
    public LevelFace Read(string hardSubtitleKey)
    {
        var task = profile.CurrentTask ?? throw new InvalidOperationException("No level is being played.");
        var category = task.ParentCategory;
        var face = new LevelFace(task, category.Name, category.Icon, category.BackgroundColor, category.KeysColor)
        {
            Quote = formatter.GetPhraseFormattedText(task.FullPhrase, task.PhraseSymbolList),
            IsRare = profile.IsRareLevel,
            IsDaily = profile.IsDailyLevel,
            IsSecret = profile.IsSecretLevel,
            IsTemporary = profile.IsTemporaryLevel,
        };
        if (tutorial.IsTutorialEnable)
        {
            face = face with { Name = localization.GetTranslatedTextByKey("Category.Tutorial"), Icon = Picture.Named("items/hint") };
        }

        return face switch
        {
            { IsDaily: true } => Dated(face with { Background = Theme.Wash(Theme.Daily), Accent = Theme.Daily }),
            { IsSecret: true } => Bannered(face, ScreenStyle.Secret, "DailyGoals.Title.SecretLevel"),
            { IsRare: true } => face with { Background = Theme.Wash(Theme.Rare), Accent = Theme.Rare },
            _ when hardLevels.IsLevelHard => Bannered(face, Theme.Hard, hardSubtitleKey) with { IsHard = true },
            _ => face,
        };
    }

    private static LevelFace Bannered(LevelFace face, Color tone, string subtitleKey) =>
        face with { Background = Theme.Wash(tone), Banner = tone, SubtitleKey = subtitleKey };

    private LevelFace Dated(LevelFace face) => calendar.IsDailyChallengeAvailable
        ? face with { Name = calendar.FormattedDate, Icon = Picture.Named("items/trophy") }
        : face with { Name = dailyChallenge.GetFormattedDate };
}
