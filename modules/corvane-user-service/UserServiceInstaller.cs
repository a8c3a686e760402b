namespace Velquor.Modules.Accounts;

/// <summary>Binds the login state.</summary>
public sealed class UserServiceInstaller : Module
{
    protected override void Load(ContainerBuilder builder) => builder.Bind<UserService>();
}
