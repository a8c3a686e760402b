namespace Velquor.Engine;

/// <summary>Whether the device has any network at all.</summary>
public interface IReachability
{
    bool IsReachable { get; }

    /// <summary>The network is a carrier's rather than a local one.</summary>
    bool IsCellular => false;
}
