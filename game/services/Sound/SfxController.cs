namespace Velquor.Game.Services;

/// <summary>Plays every sound of the game on a pool of players, while the player's sound switch is on.</summary>
public sealed class SfxController(Scene scene, AssetCatalog assets, ProjectMessenger project, IPreferences preferences, Context context)
    : IPreparationStep, IDisposable
{
    public const string UiSoundPlayerAssetKey = "SoundPlayerUI";
    public const string SoundEnabledKey = "soundEnabled";

    private const int PlayersMadeInAdvance = 5;

    private readonly ContextDisposable lifetime = new();
    private ComponentPool<SoundPlayer>? players;

    // Read at each sound, so that it is still right after the player's data has been wiped.
    private bool IsOn => preferences.GetInt(SoundEnabledKey, 1) > 0;

    public async Task Initialize(CancellationToken cancellationToken)
    {
        if (players is not null)
            return;

        var root = scene.Root.Add(new Node().Named("Sounds2d"));
        var template = await assets.LoadAsync<Template>(UiSoundPlayerAssetKey);
        players = new(new TemplateObjectSource<SoundPlayer>(template, context), root, PlayersMadeInAdvance);
        lifetime.AddDisposable(players);
        project.Subscribe<SoundsSwitchedEvent>(OnSoundsSwitched).AddTo(lifetime);
    }

    public void PlayUiSound(AudioClip? clip, bool loop = false)
    {
        if (clip is not null && IsOn)
            players?.GetObject()?.Play(clip, loop, pitch: 1);
    }

    public void Dispose()
    {
        players = null;
        lifetime.Dispose();
    }

    private void OnSoundsSwitched(SoundsSwitchedEvent switched) => preferences.SetInt(SoundEnabledKey, switched.SoundsAreEnabled ? 1 : 0);
}
