namespace Velquor.Engine;

/// <summary>A reason why the game cannot start, worded as the one line that the player is shown.</summary>
public sealed class LaunchException(string message, int exitCode = 2) : Exception(message)
{
    public int ExitCode { get; } = exitCode;

    /// <summary>
    /// For a refusal that a player may meet without having typed any option, what it says in their language, with the
    /// arguments of its place holders; without it, the message stands as written, in the words of the options it names.
    /// </summary>
    public (LaunchRefusal Kind, string[] Arguments)? Telling { get; init; }
}

/// <summary>The refusals that a player may meet at an ordinary start.</summary>
public enum LaunchRefusal
{
    /// <summary>Another game holds the data folder {0}.</summary>
    AlreadyRunning,

    /// <summary>The data folder {0} cannot be used, for the system's reason {1}.</summary>
    FolderUnusable,

    /// <summary>The display cannot show the window, for the system's reason {0}.</summary>
    DisplayUnusable,

    /// <summary>The window cannot be opened, for the system's reason {0}.</summary>
    WindowUnusable,

    /// <summary>A file of the installation, named in {0}, is missing or damaged.</summary>
    InstallationDamaged,
}
