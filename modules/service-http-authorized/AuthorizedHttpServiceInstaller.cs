namespace Velquor.Modules.Http;

/// <summary>Binds the signed requests. The platform supplies the <see cref="AuthorizedRequestBuilderConfiguration"/>.</summary>
public sealed class AuthorizedHttpServiceInstaller : Module
{
    protected override void Load(ContainerBuilder builder)
    {
        builder.Bind<AuthorizedRequestBuilder>();
        builder.Bind<AuthorizedHttpRequestService>();
        builder.Register(context => new CustomMD5Encryptor(context.Resolve<AuthorizedRequestBuilderConfiguration>().DefaultDigestKey));
    }
}
