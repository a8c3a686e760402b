namespace Velquor.Modules.Common;

/// <summary>Serves the plain <see cref="ILogger"/>: named after the receiver for classes that a binding makes, else the global one.</summary>
public sealed class LoggerInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Register(context => context.Resolve<ILoggerFactory>().CreateLogger(LogManager.GlobalCategory)).SingleInstance();
        builder.ServeParameter(
            typeof(ILogger), (context, receiver) => context.Resolve<ILoggerFactory>().CreateLogger(LoggerCategory.Of(receiver)));
    }
}
