using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velquor.Engine;

/// <summary>The words in which installers speak.</summary>
public static class Bindings
{
    /// <summary>The metadata that names a settings record's section.</summary>
    public const string SectionKey = "settings-section";

    /// <summary>What the container reads of a class that it makes: its constructors, and the interfaces that it may serve.</summary>
    public const DynamicallyAccessedMemberTypes Constructed = DynamicallyAccessedMemberTypes.PublicConstructors | DynamicallyAccessedMemberTypes.Interfaces;

    internal const string NonLazyKey = "non-lazy";

    /// <summary>One instance for the context, reachable by its class and all its interfaces. A view is built once it is made.</summary>
    /// <param name="values">Given to its constructor, each to the first parameter of its type; the container serves the rest.</param>
    public static Binding Bind<[DynamicallyAccessedMembers(Construction.Read)] T>(this ContainerBuilder builder, params object[] values)
        where T : class
    {
        var binding = builder.Make(typeof(T), values).AsSelf().AsImplementedInterfaces().SingleInstance();
        if (typeof(T).IsAssignableTo(typeof(View)))
            binding.OnActivated(made => ((View)made.Instance).Load(made.Context.Resolve<Context>()));
        return binding;
    }

    /// <inheritdoc cref="Construct(ContainerBuilder, Type, object[])"/>
    public static Binding Construct<[DynamicallyAccessedMembers(Construction.Read)] T>(this ContainerBuilder builder, params object[] values)
        where T : class => builder.Make(typeof(T), values);

    /// <summary>A class made anew whenever it is asked for, unless a lifetime is chosen, and reachable by its class unless services are.</summary>
    /// <param name="values">Given to its constructor, each to the first parameter of its type; the container serves the rest.</param>
    public static Binding Construct(this ContainerBuilder builder, [DynamicallyAccessedMembers(Construction.Read)] Type type, params object[] values) =>
        builder.Make(type, values);

    private static Binding Make(this ContainerBuilder builder, [DynamicallyAccessedMembers(Construction.Read)] Type type, object[] values) =>
        builder.Add(new Binding(type, (context, _) => Construction.Make(type, context, values)) { IsMadeByConstructor = true });

    /// <inheritdoc cref="Construct(ContainerBuilder, Type, object[])"/>
    public static Binding Construct(this ContainerBuilder builder, Makeable type, params object[] values) => builder.Make(type.Type, values);

    /// <summary>Made when the context starts, in binding order, whether or not anything asks for it.</summary>
    public static Binding NonLazy(this Binding binding) => binding.WithMetadata(NonLazyKey, true);

    /// <summary>Binds a record to its section, "assets/config/settings/NAME.json", which lists every setting with its default.</summary>
    /// <param name="json">The assembly's context, which has the record's reader; it is looked up only when the record is first needed.</param>
    public static void BindSettings<[DynamicallyAccessedMembers(Construction.Read)] T>(this ContainerBuilder builder, string section, JsonSerializerContext json) where T : class
    {
        builder.Register(context => context.Resolve<Settings>().Section(section, ReaderOf<T>(json)))
            .AsSelf().AsImplementedInterfaces().SingleInstance().WithMetadata(SectionKey, section);
    }

    public static void BindAsset(this ContainerBuilder builder, string key, Func<object> make) =>
        builder.RegisterInstance(new KeyedAsset(key, make));

    /// <summary>Makes a view's template loadable by key; by default the key is the name of its class.</summary>
    public static void BindTemplate<[DynamicallyAccessedMembers(Construction.Read)] TView>(this ContainerBuilder builder, string? key = null) where TView : Node =>
        builder.BindAsset(key ?? typeof(TView).Name, Template.Of<TView>);

    private static JsonTypeInfo<T> ReaderOf<T>(JsonSerializerContext json) => json.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
        ?? throw new InvalidOperationException($"{json.GetType().Name} has no [JsonSerializable(typeof({typeof(T).Name}))].");
}

/// <summary>
/// A class named in a list, for the container to make. Named so rather than as a bare <see cref="System.Type"/>, it keeps
/// what the container reads of the class (its constructors and interfaces), as a type argument does, compiled ahead or trimmed.
/// </summary>
public readonly record struct Makeable([property: DynamicallyAccessedMembers(Bindings.Constructed)][DynamicallyAccessedMembers(Bindings.Constructed)] Type Type);
