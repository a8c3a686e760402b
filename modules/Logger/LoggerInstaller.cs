using Autofac.Core;
using Autofac.Core.Activators.Delegate;
using Autofac.Core.Activators.Reflection;
using Autofac.Core.Registration;
using Autofac.Core.Resolving.Pipeline;

namespace Velquor.Modules.Common;

/// <summary>Serves the plain <see cref="ILogger"/>: named after the receiver for classes bound beside it, else the global one.</summary>
public sealed class LoggerInstaller : Module
{
    protected override void Load(ContainerBuilder builder) =>
        builder.Register(context => context.Resolve<ILoggerFactory>().CreateLogger(LogManager.GlobalCategory)).SingleInstance();

    protected override void AttachToComponentRegistration(IComponentRegistryBuilder componentRegistry, IComponentRegistration registration)
    {
        if (registration.Activator is not (ReflectionActivator or DelegateActivator) || registration.Activator.LimitType is not { } receiver)
            return;

        // A class that is bound has its constructors read when it is first made, not at start-up with hundreds of others.
        // What the container makes of them, a closed generic or an array, has its pipeline built already, and is read now.
        var isMadeByContainer = receiver.IsConstructedGenericType || receiver.IsArray;
        if (isMadeByContainer && !TakesPlainLogger(receiver))
            return;

        var takesPlainLogger = new Lazy<bool>(() => isMadeByContainer || TakesPlainLogger(receiver));
        var namedLogger = new ResolvedParameter(
            (parameter, _) => parameter.ParameterType == typeof(ILogger),
            (_, context) => context.Resolve<ILoggerFactory>().CreateLogger(receiver.Name));
        registration.PipelineBuilding += (_, pipeline) => pipeline.Use(PipelinePhase.ParameterSelection, (request, next) =>
        {
            if (takesPlainLogger.Value)
                request.ChangeParameters(request.Parameters.Append(namedLogger));
            next(request);
        });
    }

    private static bool TakesPlainLogger(Type receiver) => receiver.GetConstructors()
        .Any(constructor => constructor.GetParameters().Any(parameter => parameter.ParameterType == typeof(ILogger)));
}
