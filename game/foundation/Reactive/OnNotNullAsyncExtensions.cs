namespace Velquor.Game.Foundation;

/// <summary>Waits, frame by frame, for a plain reference to be set. It takes a getter: a null passed by value would stay null.</summary>
public static class OnNotNullAsyncExtensions
{
    public static async Task<T> OnNotNullAsync<T>(this IClock clock, Func<T?> read, CancellationToken cancellationToken = default)
        where T : class
    {
        T? value = null;
        await clock.WaitUntil(() => (value = read()) is not null, cancellationToken);
        return value!;
    }

    public static void OnNotNull<T>(this IClock clock, Func<T?> read, Action<T>? onComplete)
        where T : class
    {
        WaitAndCall().Forget();

        async Task WaitAndCall()
        {
            var value = await clock.OnNotNullAsync(read);
            onComplete?.Invoke(value);
        }
    }
}
