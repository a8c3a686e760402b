namespace Velquor.Platform;

/// <summary>Confirms or cancels an order, and says that no money is charged.</summary>
public sealed partial class LocalStoreDialog(StoreProduct product, InputRouter input) : View
{
    private readonly TaskCompletionSource<bool> answer = new();

    public Task<bool> Answer => answer.Task;

    protected override void OnBuilt() => input.CatchBack(this, () => answer.TrySetResult(false));
}
