using System.Diagnostics.CodeAnalysis;

namespace Velquor.Game.App;

/// <summary>The ordered start-up steps as they are listed, binding each service that is listed as one.</summary>
internal sealed class StartupOrder(ContainerBuilder builder)
{
    private readonly List<Func<Context, IInitialSequenceStep>> steps = [];

    /// <summary>A step that is nothing but a step: it is made for the run.</summary>
    public StartupOrder Step<[DynamicallyAccessedMembers(Bindings.Constructed)] T>() where T : IInitialSequenceStep => Add(context => context.Create<T>());

    /// <summary>A service of the application, bound here and initialised at this point of the run.</summary>
    public StartupOrder Service<[DynamicallyAccessedMembers(Bindings.Constructed)] T>() where T : class, IInitialSequenceStep
    {
        builder.Bind<T>();
        return Bound<T>();
    }

    /// <summary>A service that is bound outside the order, initialised at this point of the run.</summary>
    public StartupOrder Bound<T>() where T : class, IInitialSequenceStep => Add(context => context.Resolve<T>());

    /// <summary>Steps that run beside the rest, in their own order, and are waited for only so long.</summary>
    public StartupOrder Background(Func<StartupOrder, StartupOrder> list)
    {
        var background = list(new StartupOrder(builder));
        return Add(context => context.Create<BackgroundProcessorState>(background.Make(context)));
    }

    /// <summary>The steps, made and resolved in the order in which they run.</summary>
    public IReadOnlyList<IInitialSequenceStep> Make(Context context) => [.. steps.Select(make => make(context))];

    private StartupOrder Add(Func<Context, IInitialSequenceStep> make)
    {
        steps.Add(make);
        return this;
    }
}
