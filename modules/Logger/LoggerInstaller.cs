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
        if (registration.Activator is not (ReflectionActivator or DelegateActivator) || registration.Activator.LimitType is not { } receiver
            || !TakesPlainLogger(receiver))
        {
            return;
        }

        var namedLogger = new ResolvedParameter(
            (parameter, _) => parameter.ParameterType == typeof(ILogger),
            (_, context) => context.Resolve<ILoggerFactory>().CreateLogger(receiver.Name));
        registration.PipelineBuilding += (_, pipeline) => pipeline.Use(PipelinePhase.ParameterSelection, (request, next) =>
        {
            request.ChangeParameters(request.Parameters.Append(namedLogger));
            next(request);
        });
    }

    // Nothing else may be touched: the pipeline of a closed generic has been built by the time that it is registered.
    private static bool TakesPlainLogger(Type receiver) => receiver.GetConstructors()
        .Any(constructor => constructor.GetParameters().Any(parameter => parameter.ParameterType == typeof(ILogger)));
}
