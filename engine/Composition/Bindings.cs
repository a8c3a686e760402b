using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Velquor.Engine;

/// <summary>The words in which installers speak.</summary>
public static class Bindings
{
    /// <summary>The metadata that names a settings record's section.</summary>
    public const string SectionKey = "settings-section";

    internal const string NonLazyKey = "non-lazy";

    private const string ReaderKey = "settings-reader";

    /// <summary>One instance for the context, reachable by its class and all its interfaces. A view is built once it is made.</summary>
    /// <param name="values">Given to its constructor, each to the first parameter of its type; the container serves the rest.</param>
    public static Binding Bind<T>(this ContainerBuilder builder, params object[] values)
        where T : class
    {
        var binding = builder.Construct(typeof(T), values).AsSelf().AsImplementedInterfaces().SingleInstance();
        if (typeof(T).IsAssignableTo(typeof(View)))
            binding.OnActivated(made => ((View)made.Instance).Load(made.Context.Resolve<Context>()));
        return binding;
    }

    /// <inheritdoc cref="Construct(ContainerBuilder, Type, object[])"/>
    public static Binding Construct<T>(this ContainerBuilder builder, params object[] values)
        where T : class => builder.Construct(typeof(T), values);

    /// <summary>A class made anew whenever it is asked for, unless a lifetime is chosen, and reachable by its class unless services are.</summary>
    /// <param name="values">Given to its constructor, each to the first parameter of its type; the container serves the rest.</param>
    public static Binding Construct(this ContainerBuilder builder, Type type, params object[] values) =>
        builder.Add(new Binding(type, (context, _) => Construction.Make(type, context, values)) { IsMadeByConstructor = true });

    /// <summary>Made when the context starts, in binding order, whether or not anything asks for it.</summary>
    public static Binding NonLazy(this Binding binding) => binding.WithMetadata(NonLazyKey, true);

    /// <summary>Binds a record to its section, "assets/config/settings/NAME.json", which lists every setting with its default.</summary>
    /// <param name="json">The assembly's context, which has the record's reader; it is looked up only when the record is first needed.</param>
    public static void BindSettings<T>(this ContainerBuilder builder, string section, JsonSerializerContext json) where T : class
    {
        Func<Settings, object> read = settings => settings.Section(section, ReaderOf<T>(json));
        builder.Register(context => (T)read(context.Resolve<Settings>()))
            .AsSelf().AsImplementedInterfaces().SingleInstance().WithMetadata(SectionKey, section).WithMetadata(ReaderKey, read);
    }

    /// <summary>
    /// Reads every section that the context binds from the given settings, on the calling thread, and throws the records
    /// away. Run on a worker, it makes ready the readers, which the services that start-up makes would wait for.
    /// </summary>
    public static void ReadEverySection(this Context context, Settings settings)
    {
        foreach (var binding in context.Scope.Bindings)
        {
            if (binding.Metadata.TryGetValue(ReaderKey, out var reader) && reader is Func<Settings, object> read)
                read(settings);
        }
    }

    public static void BindAsset(this ContainerBuilder builder, string key, Func<object> make) =>
        builder.RegisterInstance(new KeyedAsset(key, make));

    /// <summary>Makes a view's template loadable by key; by default the key is the name of its class.</summary>
    public static void BindTemplate<TView>(this ContainerBuilder builder, string? key = null) where TView : Node =>
        builder.BindAsset(key ?? typeof(TView).Name, Template.Of<TView>);

    private static JsonTypeInfo<T> ReaderOf<T>(JsonSerializerContext json) => json.GetTypeInfo(typeof(T)) as JsonTypeInfo<T>
        ?? throw new InvalidOperationException($"{json.GetType().Name} has no [JsonSerializable(typeof({typeof(T).Name}))].");
}
