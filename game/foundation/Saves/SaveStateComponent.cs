namespace Velquor.Game.Foundation;

/// <summary>Gives a node a save file as its state: loaded or created on first use, written on pause and on quitting.</summary>
public abstract class SaveStateComponent<T>(Saves saves, Application application) : Component
    where T : class, new()
{
    private T? data;
    private bool isDeletionFlow;

    protected virtual T Data => data ?? Load();

    /// <summary>Without an extension.</summary>
    protected abstract string FileName { get; }

    /// <summary>Drops the state and keeps pause and quitting from writing it back. The file itself stays.</summary>
    public void DeleteData()
    {
        Clear();
        isDeletionFlow = true;
    }

    protected void Clear() => data = null;

    protected virtual void SaveData()
    {
        if (data is not null)
        {
            saves.Save(FileName, Data);
        }
    }

    /// <summary>Fills a state that had no file, before it is first saved.</summary>
    protected virtual void InitializeCreatedData()
    {
    }

    /// <summary>Runs last, whether the state was loaded or created.</summary>
    protected virtual void InitializeData()
    {
    }

    protected override void Awake() => application.Quitting += OnApplicationQuit;

    protected override void OnDestroy() => application.Quitting -= OnApplicationQuit;

    protected override void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
        {
            SaveUnlessDeleted();
        }
    }

    protected virtual void OnApplicationQuit() => SaveUnlessDeleted();

    // Pause and quitting have nobody to hand a failure to: on a full disk the state stays in memory for the next pause,
    // and the file keeps its last good copy.
    private void SaveUnlessDeleted()
    {
        if (!isDeletionFlow)
        {
            saves.Outliving(FileName, SaveData);
        }
    }

    private T Load()
    {
        var stored = saves.Load<T>(FileName);
        var state = data = stored ?? new T();
        if (stored is null)
        {
            InitializeCreatedData();
            saves.Outliving(FileName, SaveData);
        }

        InitializeData();
        return state;
    }
}
