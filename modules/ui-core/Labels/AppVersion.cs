namespace Velquor.Modules.Ui;

/// <summary>Writes the application's version on the label that it is attached to.</summary>
public sealed class AppVersion(Application application) : Component
{
    protected override void Awake() => ((Label)Node).Text = $"v{application.Version}";
}
