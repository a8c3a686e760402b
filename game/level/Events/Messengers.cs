namespace Velquor.Game.Level;

/// <summary>An event on <see cref="LevelMessenger"/>. A signal without fields may be raised without an instance.</summary>
public interface ILevelEvent;

/// <summary>An event on <see cref="LevelBootstrapMessenger"/>.</summary>
public interface IBootstrapLevelEvent;

/// <summary>An event on <see cref="KeyboardMessenger"/>.</summary>
public interface IKeyboardEvent;

/// <summary>An event on <see cref="TutorialMessenger"/>.</summary>
public interface ITutorialEvent;

/// <summary>Everything that happens in or around a level. It outlives every level, so a level's parts must unsubscribe.</summary>
public sealed class LevelMessenger : Messenger<ILevelEvent>;

/// <summary>Starts and finishes the parts of one instantiated level.</summary>
public sealed class LevelBootstrapMessenger : Messenger<IBootstrapLevelEvent>;

/// <summary>The bus of the older text-entry area.</summary>
public sealed class KeyboardMessenger : Messenger<IKeyboardEvent>;

/// <summary>The bus of the tutorial engine, for the life of the application.</summary>
public sealed class TutorialMessenger : Messenger<ITutorialEvent>;
