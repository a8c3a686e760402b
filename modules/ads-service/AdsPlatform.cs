namespace Velquor.Modules.Ads;

/// <summary>The platforms that advert networks tell apart.</summary>
public enum AdsPlatform
{
    Unknown,
    Android,
    iOS,
}

/// <summary>Tells which platform the game is running on; a desktop is unknown to the networks.</summary>
public static class AdsPlatforms
{
    public static AdsPlatform Current =>
        OperatingSystem.IsAndroid() ? AdsPlatform.Android : OperatingSystem.IsIOS() ? AdsPlatform.iOS : AdsPlatform.Unknown;
}
