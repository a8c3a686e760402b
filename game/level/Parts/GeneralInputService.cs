namespace Velquor.Game.Level;

/// <summary>The input gate, for those who only watch it.</summary>
public interface IReadGeneralInputService
{
    ReadOnlyReactiveProperty<bool> IsInput { get; }
}

/// <summary>The gate for letter input: while it is closed, cells ignore letters and hints.</summary>
public sealed class GeneralInputService : IReadGeneralInputService
{
    private readonly ReactiveProperty<bool> isOpen = new(true);

    public ReadOnlyReactiveProperty<bool> IsInput => isOpen;

    public void SetInput(bool isInput) => isOpen.Value = isInput;
}
