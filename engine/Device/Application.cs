namespace Velquor.Engine;

/// <summary>The running application as the game sees it: its facts, its focus, its end.</summary>
public sealed class Application(HostOptions options, DataFolder data)
{
    private readonly List<Task> exitWork = [];

    public event Action<bool>? FocusChanged;

    public event Action<bool>? PauseChanged;

    /// <summary>Raised last, after focus loss and pause, before the preferences are saved.</summary>
    public event Action? Quitting;

    public string Version { get; } = typeof(Application).Assembly.GetName().Version!.ToString(3);

    /// <summary>The package name under which services know the game.</summary>
    public string Identifier => "com.corvane.velquor";

    public string Platform => RunningPlatform;

    /// <summary>The system that the application runs on: "Windows", "macOS" or "Linux".</summary>
    public static string RunningPlatform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public string PersistentDataPath => data.FilesPath;

    /// <summary>The development flag, set by <c>--developer</c>.</summary>
    public bool IsDevelopment => options.IsDevelopment;

    public bool IsHeadless => options.IsHeadless;

    /// <summary>
    /// Collects the heap whole and gives back to the system what it no longer uses; for a moment that nobody sees, such
    /// as a covered change of screen. Without it the game would rest on the garbage of the screen it left until the
    /// next collection. A headless run skips it: its tests share one large heap.
    /// </summary>
    public void ReleaseUnusedMemory()
    {
        if (!IsHeadless)
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>The device's language by its English name: "German".</summary>
    public string SystemLanguage { get; } = NameOf(options.SystemCulture);

    public int TargetFrameRate { get; set; } = 60;

    public bool IsFocused { get; private set; } = true;

    public bool IsPaused { get; private set; }

    public bool IsQuitRequested { get; private set; }

    internal bool HasExitWork => exitWork.Exists(work => !work.IsCompleted);

    public void Quit() => IsQuitRequested = true;

    /// <summary>Asks a closing host to run frames a little longer, until the work is done.</summary>
    public void DelayExitFor(Task work)
    {
        exitWork.RemoveAll(earlier => earlier.IsCompleted);
        exitWork.Add(work);
    }

    internal void SetFocus(bool isFocused)
    {
        IsFocused = isFocused;
        Raise(FocusChanged, isFocused);
    }

    internal void SetPause(bool isPaused)
    {
        IsPaused = isPaused;
        Raise(PauseChanged, isPaused);
    }

    internal void RaiseQuitting()
    {
        foreach (var listener in Delegate.EnumerateInvocationList(Quitting))
            FrameLoop.Current.Guard(listener);
    }

    private static void Raise(Action<bool>? listeners, bool value)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            FrameLoop.Current.Guard(() => listener(value));
    }

    /// <summary>The names that a device's language may have, as a phone's system reports them.</summary>
    private static readonly HashSet<string> SystemLanguages =
    [
        "Afrikaans", "Arabic", "Basque", "Belarusian", "Bulgarian", "Catalan", "Chinese", "Czech", "Danish", "Dutch", "English",
        "Estonian", "Faroese", "Finnish", "French", "German", "Greek", "Hebrew", "Hungarian", "Icelandic", "Indonesian", "Italian",
        "Japanese", "Korean", "Latvian", "Lithuanian", "Norwegian", "Polish", "Portuguese", "Romanian", "Russian", "SerboCroatian",
        "Slovak", "Slovenian", "Spanish", "Swedish", "Thai", "Turkish", "Ukrainian", "Vietnamese", "ChineseSimplified",
        "ChineseTraditional", "Hindi",
    ];

    private static string NameOf(CultureInfo culture)
    {
        var neutral = culture;
        while (!neutral.IsNeutralCulture && neutral.Parent.Name.Length > 0)
            neutral = neutral.Parent;

        var name = neutral.Name switch
        {
            "" => "Unknown",
            "zh-Hans" => "ChineseSimplified",
            "zh-Hant" => "ChineseTraditional",
            "sr" or "hr" or "bs" or "sr-Latn" or "sr-Cyrl" or "bs-Latn" or "bs-Cyrl" => "SerboCroatian",
            "nb" or "nn" or "no" => "Norwegian",
            _ => neutral.EnglishName.Split(' ')[0],
        };
        return SystemLanguages.Contains(name) ? name : "Unknown";
    }
}
