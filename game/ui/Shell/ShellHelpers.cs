namespace Velquor.Game.Ui;

/// <summary>Converts times from outside.</summary>
public static class TimeUtils
{
    public static DateTime UnixTimeStampToDateTime(double unixTimeStamp, TimeZoneInfo zone) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddSeconds(unixTimeStamp), zone);
}

/// <summary>Draws from a range that leaves its upper end out.</summary>
public static class RandomRanges
{
    public static int Range(this Random random, int min, int max) => random.Next(min, max);

    public static float Range(this Random random, float min, float max) => min + (max - min) * random.NextSingle();
}

/// <summary>Runs its action every time that it is disposed.</summary>
public sealed class Disposer(Action? onDispose) : IDisposable
{
    public void Dispose() => onDispose?.Invoke();
}

/// <summary>Counts the attempts at a level and the mistakes in one.</summary>
public sealed class EventCounter
{
    public int AttemptToPassLevel { get; private set; }

    public int QuantityMistake { get; private set; }

    public void LossLevel() => AttemptToPassLevel++;

    public void WinLevel() => AttemptToPassLevel = 0;

    public void Mistake() => QuantityMistake++;

    public void EndGame() => QuantityMistake = 0;
}

/// <summary>The game's identities with the attribution service.</summary>
public sealed record IDStorage(string AfAppID, string AfDevKey, string AfUwpAppID);

/// <summary>Something that is drawn with a given chance.</summary>
public interface IGeneratorElement
{
    float Percent { get; }
}

/// <inheritdoc />
public sealed record GeneratorElement(float Percent) : IGeneratorElement;

/// <summary>Marks the node through which the input router can be found.</summary>
public sealed class EventSystemInstance(InputRouter eventSystem) : SingletonComponent<EventSystemInstance>
{
    public InputRouter EventSystem => eventSystem;
}
