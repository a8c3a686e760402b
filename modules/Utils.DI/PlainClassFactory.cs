using System.Diagnostics.CodeAnalysis;

namespace Velquor.Modules.Common;

/// <summary>Constructs classes that need not be bound, with the container's services. The caller owns the result.</summary>
public sealed class PlainClassFactory(Context context)
{
    public T Create<[DynamicallyAccessedMembers(Bindings.Constructed)] T>() => context.Create<T>();

    public T Create<T>([DynamicallyAccessedMembers(Bindings.Constructed)] Type type) => (T)context.Create(type);
}
