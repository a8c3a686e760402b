namespace Velquor.Driving;

/// <summary>How a driven game is started.</summary>
public sealed record DriverOptions
{
    /// <summary>A shipped preset's name or a file.</summary>
    public string? Preset { get; init; }

    /// <summary>Sections laid over the preset, as JSON: <c>{"livesConfig":{…}}</c>.</summary>
    public string? Configs { get; init; }

    /// <summary>JSON laid over the shipped settings.</summary>
    public string? Settings { get; init; }

    /// <summary>The device's language, which a new player's game takes.</summary>
    public LocaleCode Language { get; init; }

    public int Seed { get; init; } = 1;

    public bool IsDeveloper { get; init; }

    /// <summary>Null for a fresh folder that is deleted with the driver.</summary>
    public string? DataPath { get; init; }

    /// <summary>When the game is first started.</summary>
    public DateTimeOffset StartTime { get; init; } = new SteppedWallClock().UtcNow;

    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;

    /// <summary>Replaces services of the game or of the outside world.</summary>
    public Action<ContainerBuilder>? Overrides { get; init; }

    /// <summary>Steps no faster than real time, as a game must that talks to a server over sockets.</summary>
    public bool IsRealtime { get; init; }

    internal HostOptions ToHostOptions(int run)
    {
        var settings = new Settings(Settings);
        ServerSettings.Read(settings);
        return new HostOptions
        {
            Settings = settings,
            IsDevelopment = IsDeveloper,
            SystemCulture = CultureInfo.GetCultureInfo(Language.ToString()),
            Seed = Seed + run,
        };
    }

    internal Module ToOutside()
    {
        var preset = Platform.Preset.Load(Preset);
        if (Configs is not null)
        {
            var configs = preset.OverDefaults();
            StrictOverlay.LayOver(configs, System.Text.Json.Nodes.JsonNode.Parse(Configs)!.AsObject(), "preset value", "configs.");
            preset = preset with { Configs = configs.ToJsonString() };
        }

        return new Outside(preset.CheckedAgainst<RemoteConfigs>(RemoteConfigsAdapter.FirstUnknownName), Overrides);
    }

    private sealed class Outside(Preset preset, Action<ContainerBuilder>? overrides) : Module
    {
        protected override void Load(ContainerBuilder builder)
        {
            builder.RegisterModule(new PlatformModule(preset));
            overrides?.Invoke(builder);
        }
    }
}
