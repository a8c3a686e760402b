namespace Velquor.Game.Ui;

/// <summary>An event of the whole application, as opposed to a level's.</summary>
public interface IProjectEvent;

/// <summary>The bus of the application's own events.</summary>
public sealed class ProjectMessenger : Messenger<IProjectEvent>;

/// <summary>The back key went down.</summary>
public sealed record UserBackButtonEvent : IProjectEvent;

/// <summary>The player's progress was wiped. Raised without a record.</summary>
public sealed record PlayerDataResetEvent : IProjectEvent;

/// <summary>The player turned the sound on or off.</summary>
public sealed record SoundsSwitchedEvent(bool SoundsAreEnabled) : IProjectEvent;
