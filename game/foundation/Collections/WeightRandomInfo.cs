// The in-house library's own name, outside the global usings, so that it does not hide the modules' interface of the same shape.
namespace Tarnwell;

/// <summary>An item that takes part in the library's weighted draw.</summary>
public interface IWeightRandomInfo
{
    float Weight { get; }
}
