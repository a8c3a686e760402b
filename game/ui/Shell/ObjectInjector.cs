namespace Velquor.Game.Ui;

/// <summary>
/// Fills the <see cref="InjectAttribute"/> properties of objects that the container did not make. Only a class that implements
/// <see cref="IHasInjectedProperties"/> has them read; no other class's are kept to be read.
/// </summary>
public sealed class ObjectInjector(Context context)
{
    public void Inject(object injectable)
    {
        if (injectable is IHasInjectedProperties target)
            context.Scope.InjectMarked(target);
    }

    public void InjectGO(Node sceneObject) => sceneObject.FindAll<Behaviour>().ToList().ForEach(Inject);

    public void InjectGOExtraArgs(Node sceneObject, params object[] extraArgs) => context.InjectObjectExtraArgs(sceneObject, extraArgs);
}

/// <summary>A property that <see cref="ObjectInjector"/> fills, of a class that implements <see cref="IHasInjectedProperties"/>.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class InjectAttribute : Attribute;

/// <summary>Binds each argument as its own type.</summary>
public sealed class IntermediateInstaller(object[] extraArgs) : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        foreach (var argument in extraArgs)
            builder.RegisterInstance(argument).As(argument.GetType()).ExternallyOwned();
    }
}

/// <summary>Injection into what already exists.</summary>
public static class ContainerExtensions
{
    /// <summary>The arguments are bound in a child context that lives as long as the node.</summary>
    public static void InjectObjectExtraArgs(this Context container, Node sceneObject, object[] extraArgs)
    {
        var child = sceneObject.Own(container.CreateChild(builder => builder.RegisterModule(new IntermediateInstaller(extraArgs))));
        new ObjectInjector(child).InjectGO(sceneObject);
    }

    internal static void InjectMarked(this ILifetimeScope scope, IHasInjectedProperties target) =>
        scope.InjectProperties(target, property => property.IsDefined(typeof(InjectAttribute), inherit: true));
}
