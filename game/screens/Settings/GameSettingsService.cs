namespace Velquor.Game.Screens;

/// <summary>Opens the settings. The usual way in is <see cref="CallSettingsScreenEvent"/>.</summary>
public interface IGameSettingsService
{
    void ShowSettingsScreen();
}

/// <summary>Shows the settings when they are asked for, and takes them away when the language changes.</summary>
public sealed class GameSettingsService(IUiService ui, LevelMessenger level) : IGameSettingsService, IInitializable, IDisposable
{
    private readonly PartLifetime lifetime = new(level);

    public void Initialize()
    {
        ui.PreloadScreenAsync<SettingsScreen>();
        lifetime.On<CallSettingsScreenEvent>(ShowSettingsScreen);
        lifetime.On<ChangeLanguageEvent>(() => ui.HideScreen<SettingsScreen>());
    }

    public void ShowSettingsScreen() => ui.ShowScreen<SettingsScreen>();

    public void Dispose() => lifetime.End();
}
