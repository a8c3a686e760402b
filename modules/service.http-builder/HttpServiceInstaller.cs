namespace Velquor.Modules.Http;

/// <summary>Binds the transport. The platform supplies the <see cref="HttpClient"/> and the native sender.</summary>
public sealed class HttpServiceInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.BindSettings<HttpServiceBuilderData>("http", SettingsJson.Default);
        builder.Bind<WebTransfer>();
        builder.Bind<DefaultRequestBuilder>();
        builder.Construct<CustomWebRequest>().As<ICustomWebRequest>();
        builder.Construct<HttpServiceBuilder>();
        builder.Register(context => context.Resolve<HttpServiceBuilder>().Build()).SingleInstance();
    }
}
