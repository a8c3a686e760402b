using System.Diagnostics.CodeAnalysis;

namespace Velquor.Game.Content;

/// <summary>
/// Parsed levels by id: the last few asked for, and any other that something still holds. A level that nobody holds
/// any more is parsed again when it is next asked for, as after a restart, so a long session does not keep every
/// level it has played.
/// </summary>
internal sealed class ParsedLevels
{
    private const int RecentCount = 8;

    private readonly Dictionary<string, WeakReference<VelquorTask>> byId = [];
    private readonly List<VelquorTask> recent = [];
    private int countAfterSweep;

    public bool TryGet(string id, [NotNullWhen(true)] out VelquorTask? level)
    {
        level = null;
        if (!byId.TryGetValue(id, out var reference) || !reference.TryGetTarget(out level))
            return false;

        KeepRecent(level);
        return true;
    }

    public void Add(string id, VelquorTask level)
    {
        if (byId.Count >= 2 * Math.Max(RecentCount, countAfterSweep))
            SweepCollected();
        byId[id] = new(level);
        KeepRecent(level);
    }

    public void Clear()
    {
        byId.Clear();
        recent.Clear();
        countAfterSweep = 0;
    }

    private void KeepRecent(VelquorTask level)
    {
        recent.Remove(level);
        recent.Add(level);
        if (recent.Count > RecentCount)
            recent.RemoveAt(0);
    }

    private void SweepCollected()
    {
        foreach (var (id, reference) in byId)
        {
            if (!reference.TryGetTarget(out _))
                byId.Remove(id);
        }

        countAfterSweep = byId.Count;
    }
}
