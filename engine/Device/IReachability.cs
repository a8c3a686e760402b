namespace Velquor.Engine;

/// <summary>Whether the device has any network at all.</summary>
public interface IReachability
{
    bool IsReachable { get; }
}
