namespace Velquor.Game.Progression;

/// <summary>Remembers whether the player has been told about rare levels.</summary>
public sealed class RareLevelsService(IPreferences preferences)
{
    private const string TutorialKey = "RateLevelsTutorialLevel";

    public bool IsTutorialCompleted => preferences.HasKey(TutorialKey);

    public void SetTutorialCompleted()
    {
        preferences.SetInt(TutorialKey, 1);
        preferences.Save();
    }
}
