namespace Velquor.Game.Foundation;

/// <summary>Waits for an observable value that is filled later, such as the profile after start-up.</summary>
public static class ReactiveExtensions
{
    /// <summary>The first value that is not null, then completion.</summary>
    public static Observable<T> OnNotNull<T>(this Observable<T?> observable)
        where T : class => observable.Where(value => value is not null).Select(value => value!).FirstOrFail();

    /// <summary>The first value that is not the type's default, then completion.</summary>
    public static Observable<T> OnNotDefault<T>(this Observable<T> observable)
        where T : struct => observable.Where(value => !EqualityComparer<T>.Default.Equals(value, default)).FirstOrFail();

    /// <summary>Every value equal to <paramref name="onValue"/>.</summary>
    public static Observable<T> OnValue<T>(this Observable<T> observable, T onValue)
        where T : struct => observable.Where(onValue, EqualityComparer<T>.Default.Equals);

    private static Observable<T> FirstOrFail<T>(this Observable<T> source) =>
        source.Concat(Observable.Defer(() => Observable.Throw<T>(new InvalidOperationException("Sequence contains no elements.")))).Take(1);
}
